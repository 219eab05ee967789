/*
 * Runs once at module load and registers a clip factory for each path in SynthesisLibrary.Recipes,
 * so the list of recipes alone decides what is registered.
 */
using System.Runtime.CompilerServices;
using Quillmere.Engine.Content;

namespace Quillmere.Game.Synthesis;

/// <summary>Makes the generated sounds loadable by resource path ("Music/Intro", "Sounds/Hit", …).</summary>
internal static class SynthesisRegistration
{
#pragma warning disable CA2255 // the generated sounds must be known before any scene asks for them
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        // Recipes added through AddTestRecipe are not in this dictionary, so they get no
        // registration here.
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            // Each lambda captures its own iteration's path; when invoked, CreateClip renders the
            // samples or waits for a rendering already under way.
            ResourceRegistry.RegisterGenerated(path, typeof(AudioClip), () => SynthesisLibrary.CreateClip(path));
        }
    }
}
