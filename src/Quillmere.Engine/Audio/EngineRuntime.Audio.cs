using Quillmere.Engine.Audio;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The software mixer the host pulls the runtime's sound from.</summary>
    public readonly SoundMixer mixer = new();

    partial void UpdateAudio(float unscaledDeltaTime) => mixer.Update(unscaledDeltaTime);

    partial void DisposeAudio() => mixer.Clear();
}
