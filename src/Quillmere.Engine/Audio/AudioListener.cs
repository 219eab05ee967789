namespace Quillmere.Engine.Audio;

/// <summary>The ears of the scene (on the camera); its statics are the master volume and the global pause.</summary>
public sealed class AudioListener : Behaviour
{
    private SoundMixer? mixer;

    /// <summary>The master volume 0…1; 0 silences every source at once.</summary>
    public static float volume
    {
        get => Mixer.masterVolume;
        set => Mixer.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pauses every source while true.</summary>
    public static bool pause
    {
        get => Mixer.paused;
        set => Mixer.paused = value;
    }

    internal override void OnEngineEnable()
    {
        mixer = Mixer;
        mixer.AddListener(this);
    }

    internal override void OnEngineDisable() => mixer?.RemoveListener(this);

    internal override void OnEngineDestroy() => mixer?.RemoveListener(this);

    private static SoundMixer Mixer => EngineRuntime.Current.mixer;
}
