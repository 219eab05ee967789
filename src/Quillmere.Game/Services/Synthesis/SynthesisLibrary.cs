using System.Collections.Concurrent;

namespace Quillmere.Game.Services.Synthesis;

/// <summary>
/// The game's generated sounds by resource path. Each is rendered on first use and kept until a clip
/// is made from it, so every test and the clip share one rendering.
/// </summary>
internal static class SynthesisLibrary
{
    public const int SampleRate = 44100;

    /// <summary>Resource path → channel count and recipe.</summary>
    public static readonly IReadOnlyDictionary<string, (int channels, Func<float[]> render)> Recipes =
        new Dictionary<string, (int, Func<float[]>)>(StringComparer.Ordinal)
        {
            ["Music/Intro"] = (2, MusicRecipes.Intro),
            ["Music/Level1"] = (2, MusicRecipes.Level1),
            ["Music/Level2"] = (2, MusicRecipes.Level2),
            ["Sounds/Hit"] = (1, SoundRecipes.Hit),
            ["Sounds/RollLoop"] = (1, SoundRecipes.RollLoop),
            ["Sounds/Crystal"] = (1, SoundRecipes.Crystal),
            ["Sounds/Jump"] = (1, SoundRecipes.Jump),
            ["Sounds/Respawn"] = (1, SoundRecipes.Respawn),
            ["Sounds/Death"] = (1, SoundRecipes.Death),
            ["Sounds/NewRecord"] = (1, SoundRecipes.NewRecord),
            ["Sounds/CrystalPack"] = (1, SoundRecipes.CrystalPack),
            ["Sounds/CounterTick"] = (1, SoundRecipes.CounterTick),
            ["Sounds/NeedleTick"] = (1, SoundRecipes.NeedleTick),
            ["Sounds/Click"] = (1, SoundRecipes.Click),
        };

    private static readonly ConcurrentDictionary<string, Lazy<float[]>> Rendered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, bool> ClipsMade = new(StringComparer.Ordinal);

    /// <summary>Whether a clip has been made from this sound already (so rendering it again would be waste).</summary>
    public static bool HasClip(string path) => ClipsMade.ContainsKey(path);

    /// <summary>The interleaved samples of a generated sound, rendered on first use and kept until a clip is made.</summary>
    public static float[] Samples(string path)
    {
        if (!Recipes.TryGetValue(path, out var recipe))
        {
            throw new ArgumentException($"\"{path}\" is not a generated sound; the generated sounds are: {string.Join(", ", Recipes.Keys)}.", nameof(path));
        }
        return Rendered.GetOrAdd(path, _ => new Lazy<float[]>(recipe.render)).Value;
    }

    /// <summary>
    /// A new clip holding a generated sound, named after the last part of its path. The clip keeps its
    /// own copy, so the rendering is let go here: the resource registry keeps the clip for the process,
    /// and a music loop held twice would cost 17 MB more.
    /// </summary>
    public static AudioClip CreateClip(string path)
    {
        var samples = Samples(path);
        var channels = Recipes[path].channels;
        var clip = AudioClip.Create(path[(path.LastIndexOf('/') + 1)..], samples.Length / channels, channels, SampleRate, stream: false);
        clip.SetData(samples, 0);
        ClipsMade[path] = true;
        Rendered.TryRemove(path, out _);
        return clip;
    }
}
