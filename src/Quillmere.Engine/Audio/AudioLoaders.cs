using Quillmere.Engine.Content;

namespace Quillmere.Engine.Audio;

/// <summary>Makes WAV files under content/ load as audio clips.</summary>
internal static class AudioLoaders
{
    /// <summary>Registers the .wav ending; <see cref="Hosting.EngineInstall"/> calls it.</summary>
    internal static void Register()
    {
        ResourceRegistry.RegisterLoader(".wav", typeof(AudioClip),
            file => WavReader.Read(file.ReadAllBytes(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath));
    }
}
