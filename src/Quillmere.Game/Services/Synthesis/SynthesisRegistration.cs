using System.Runtime.CompilerServices;
using Quillmere.Engine.Content;

namespace Quillmere.Game.Services.Synthesis;

/// <summary>Makes the generated sounds loadable by resource path ("Music/Intro", "Sounds/Hit", …).</summary>
internal static class SynthesisRegistration
{
    [ModuleInitializer]
    internal static void Register()
    {
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            // CreateClip runs only when this callback is invoked, and each callback captures its
            // own path.
            ResourceRegistry.RegisterGenerated(path, typeof(AudioClip), () => SynthesisLibrary.CreateClip(path));
        }
    }
}
