using Quillmere.Engine.Content;

namespace Quillmere.Engine.Audio;

/// <summary>Makes WAV and Ogg Vorbis files under content/ load as audio clips.</summary>
internal static class AudioLoaders
{
    /// <summary>Registers the two file endings; <see cref="Hosting.EngineInstall"/> calls it.</summary>
    internal static void Register()
    {
        ResourceRegistry.RegisterLoader(".wav", typeof(AudioClip),
            file => WavReader.Read(file.ReadAllBytes(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath));
        ResourceRegistry.RegisterLoader(".ogg", typeof(AudioClip),
            file => OggReader.Read(file.ReadAllBytes(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath));
    }
}
