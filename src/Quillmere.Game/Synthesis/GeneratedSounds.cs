namespace Quillmere.Game.Synthesis;

/// <summary>Start-up hooks for the generated sounds, so the first scene that plays music does not wait for it.</summary>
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

    /// <summary>
    /// Starts rendering the music loops, then the sound effects, on the thread pool and lets <see cref="MusicCenter"/> start a track
    /// that is not rendered yet as soon as it is, from its beginning, instead of holding up the frame that
    /// asked for it. The window's player calls this at start-up, for its runtime; headless runs and tests
    /// leave it off, so there a track plays from the frame that asks for it, whatever the machine's speed.
    /// </summary>
    public static void RenderMusicInBackground()
    {
        GameRuntimeState.Current.musicStartsWhenRendered = true;
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            if (path.StartsWith("Music/", StringComparison.Ordinal))
            {
                SynthesisLibrary.RenderInBackground(path);
            }
        }
        // the effects follow on the workers, so the first scene's loads find them made (or read from the cache)
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            if (!path.StartsWith("Music/", StringComparison.Ordinal))
            {
                SynthesisLibrary.RenderInBackground(path);
            }
        }
    }

    /// <summary>Whether a music track at this resource path is rendered later, so its loading should not wait now.
    /// False for paths that are no generated sound (files load at once).</summary>
    public static bool IsStillRendering(string path) =>
        GameRuntimeState.Current.musicStartsWhenRendered && SynthesisLibrary.IsGenerated(path) && !SynthesisLibrary.IsReady(path);

    /// <summary>Starts rendering a generated sound on the thread pool (nothing for other paths or finished ones).</summary>
    public static void RenderInBackground(string path)
    {
        if (SynthesisLibrary.IsGenerated(path))
        {
            SynthesisLibrary.RenderInBackground(path);
        }
    }

    // tests switch the mode on and off again, so other tests see tracks start at once
    internal static void StopStartingMusicWhenRendered() => GameRuntimeState.Current.musicStartsWhenRendered = false;
}
