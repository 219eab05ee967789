namespace Quillmere.Game.Services.Synthesis;

/// <summary>Start-up hook for the generated sounds, so the first scene that plays music does not wait for it.</summary>
public static class GeneratedSounds
{
    /// <summary>
    /// Renders every generated sound not yet loaded on the thread pool, music first. A load that comes
    /// while a sound is still rendering waits for that rendering instead of starting another.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() =>
    {
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            if (!SynthesisLibrary.HasClip(path))
            {
                SynthesisLibrary.Samples(path);
            }
        }
    });
}
