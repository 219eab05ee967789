namespace Quillmere.Toolkit.Sound;

/// <summary>Plays interface sounds once, at a volume and pitch, through the engine's audio (2D, unaffected by game time).</summary>
public static class UISound
{
    private const int Voices = 8;

    /// <summary>Multiplies every interface sound's volume.</summary>
    public static float soundVolume { get; set; } = 1f;

    /// <summary>Plays a clip once; nothing happens for a missing clip or a zero volume.</summary>
    public static AudioSource? Play(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip is null || !clip || volume * soundVolume <= 0.01f)
        {
            return null;
        }

        var state = ToolkitState.Current;
        var sources = Voiced(state);

        // round robin, so a new pitch does not bend a sound that is still ringing
        var voice = sources[state.nextSoundVoice];
        state.nextSoundVoice = (state.nextSoundVoice + 1) % sources.Count;
        voice.pitch = pitch;
        voice.PlayOneShot(clip, volume * soundVolume);
        return voice;
    }

    /// <summary>Makes the voices now, so the first interface sound (a button's click in play) makes nothing.</summary>
    public static void Prepare() => Voiced(ToolkitState.Current);

    private static List<AudioSource> Voiced(ToolkitState state)
    {
        var sources = state.soundSources;
        if (state.soundObject is null || !state.soundObject)
        {
            state.soundObject = new GameObject("_UISound");
            Object.DontDestroyOnLoad(state.soundObject);
            sources.Clear();
            for (int i = 0; i < Voices; i++)
            {
                var source = state.soundObject.AddComponent<AudioSource>();
                source.playOnAwake = false;
                source.spatialBlend = 0f;
                sources.Add(source);
            }
        }

        return sources;
    }
}
