using System.Runtime.CompilerServices;
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Audio;

/// <summary>Makes WAV files under content/ load as audio clips.</summary>
internal static class AudioLoaders
{
#pragma warning disable CA2255 // the engine is the program's platform: its subsystems plug themselves in when it loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResourceRegistry.RegisterLoader(".wav", typeof(AudioClip),
            file => WavReader.Read(file.ReadAllBytes(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath));
    }
}
