using System.Collections.Concurrent;
using System.Globalization;
using Quillmere.Engine.Content;

namespace Quillmere.Game.Synthesis;

/// <summary>
/// The game's generated sounds by resource path. Each is rendered on first use (or read from the disk cache, see
/// <see cref="GeneratedAssetCache"/>) and kept until a clip is made from it, so every test and the clip share one rendering.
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

    // recipes of tests' own, kept apart so the game's list stays fixed and in its order
    private static readonly ConcurrentDictionary<string, (int channels, Func<float[]> render)> TestRecipes = new(StringComparer.Ordinal);

    /// <summary>Adds a recipe of a test's own, so a test can hold a rendering back and watch what waits for it.</summary>
    internal static void AddTestRecipe(string path, int channels, Func<float[]> render) => TestRecipes[path] = (channels, render);

    /// <summary>Whether this resource path is a generated sound.</summary>
    public static bool IsGenerated(string path) => Recipes.ContainsKey(path) || TestRecipes.ContainsKey(path);

    private static bool TryGetRecipe(string path, out (int channels, Func<float[]> render) recipe) =>
        Recipes.TryGetValue(path, out recipe) || TestRecipes.TryGetValue(path, out recipe);

    // each rendering runs once: the first caller starts it (on the thread pool when asked to, else on its
    // own thread), later callers share it; the finished array is not written again, so a worker's
    // result is handed to the main thread through the task alone
    private static readonly ConcurrentDictionary<string, Lazy<Task<float[]>>> Rendered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, bool> ClipsMade = new(StringComparer.Ordinal);

    /// <summary>Whether a clip has been made from this sound already (so rendering it again would be waste).</summary>
    public static bool HasClip(string path) => ClipsMade.ContainsKey(path);

    /// <summary>The interleaved samples of a generated sound, rendered on first use and kept until a clip is made.
    /// A rendering already under way on a worker is waited for.</summary>
    public static float[] Samples(string path) => Rendering(path, inBackground: false).GetAwaiter().GetResult();

    /// <summary>Starts rendering a generated sound on the thread pool unless it is rendered, rendering or made into a clip.</summary>
    public static void RenderInBackground(string path)
    {
        if (!HasClip(path))
        {
            _ = Rendering(path, inBackground: true);
        }
    }

    /// <summary>Whether loading this generated sound would not wait: its clip exists or its rendering has ended
    /// (a failed one too, so the load reports the failure instead of waiting for ever).</summary>
    public static bool IsReady(string path) =>
        HasClip(path) || (Rendered.TryGetValue(path, out var rendering) && rendering.IsValueCreated && rendering.Value.IsCompleted);

    private static Task<float[]> Rendering(string path, bool inBackground)
    {
        if (!TryGetRecipe(path, out var recipe))
        {
            throw new ArgumentException($"\"{path}\" is not a generated sound; the generated sounds are: {string.Join(", ", Recipes.Keys)}.", nameof(path));
        }
        var render = Recipes.ContainsKey(path) ? Cached(path, recipe) : recipe.render;
        return Rendered.GetOrAdd(path, _ => new Lazy<Task<float[]>>(
            () => inBackground ? Task.Run(render) : RenderHere(render))).Value;
    }

    // the game's own recipes are kept in the disk cache (when the player turned it on) under their path, layout and rate
    private static Func<float[]> Cached(string path, (int channels, Func<float[]> render) recipe) => () =>
        GeneratedAssetCache.GetOrMake(
            GeneratedAssetCache.Key(typeof(SynthesisLibrary), "sound", path, recipe.channels.ToString(CultureInfo.InvariantCulture), SampleRate.ToString(CultureInfo.InvariantCulture)),
            recipe.render);

    private static Task<float[]> RenderHere(Func<float[]> render)
    {
        try
        {
            return Task.FromResult(render());
        }
        catch (Exception failure)
        {
            return Task.FromException<float[]>(failure);
        }
    }

    /// <summary>
    /// A new clip holding a generated sound, named after the last part of its path. The clip keeps its
    /// own copy, so the rendering is let go here: the resource registry keeps the clip for the process,
    /// and a music loop held twice would cost 17 MB more.
    /// </summary>
    public static AudioClip CreateClip(string path)
    {
        var samples = Samples(path);
        TryGetRecipe(path, out var recipe);
        var channels = recipe.channels;
        var clip = AudioClip.Create(path[(path.LastIndexOf('/') + 1)..], samples.Length / channels, channels, SampleRate, stream: false);
        clip.SetData(samples, 0);
        ClipsMade[path] = true;
        Rendered.TryRemove(path, out _);
        return clip;
    }
}
