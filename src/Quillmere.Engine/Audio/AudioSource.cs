namespace Quillmere.Engine.Audio;

/// <summary>Plays clips at its object's position: its own clip (looping or not) and any number of one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    // serialized so a copied source keeps its settings (the clamping properties have no auto backing field)
    [SerializeField]
    private float volumeValue = 1f;
    [SerializeField]
    private float pitchValue = 1f;
    [SerializeField]
    private int priorityValue = 128;
    private SoundMixer? mixer;
    private MixerVoice? mainVoice;
    private double seekPosition;

    internal bool paused;
    internal float dopplerPitch = 1f;
    internal float lastDistance;
    internal bool hasLastDistance;
    internal int dopplerStamp;

    /// <summary>The clip that Play starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness 0…1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, −3…3; 2 is an octave up, negative plays backwards.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(value, -3f, 3f);
    }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool loop { get; set; }

    /// <summary>Whether the source plays its clip whenever it becomes live.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool mute { get; set; }

    /// <summary>Stereo position of the 2D part of the sound, −1 left … 1 right.</summary>
    public float panStereo { get; set; }

    /// <summary>0 plays the sound as 2D, 1 fully positioned in 3D relative to the listener.</summary>
    public float spatialBlend { get; set; }

    /// <summary>How the 3D part fades with distance.</summary>
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Distance within which the 3D part plays at full volume.</summary>
    public float minDistance { get; set; } = 1f;

    /// <summary>Distance where the fade ends (silent for linear roll-off, constant beyond for logarithmic).</summary>
    public float maxDistance { get; set; } = 500f;

    /// <summary>How strongly motion relative to the listener shifts the pitch (0 none).</summary>
    public float dopplerLevel { get; set; } = 1f;

    /// <summary>0 most important … 256 least; the least important voices fall silent first when too many play.</summary>
    public int priority
    {
        get => priorityValue;
        set => priorityValue = Math.Clamp(value, 0, 256);
    }

    /// <summary>Whether the source's own clip is playing (not paused, one-shots not counted).</summary>
    public bool isPlaying => mainVoice != null && !paused;

    /// <summary>Play position of the clip in seconds.</summary>
    public float time
    {
        get => clip == null ? 0f : (float)(CurrentPosition / clip.frequency);
        set => Seek(clip == null ? 0 : (double)value * clip.frequency);
    }

    /// <summary>Play position of the clip in sample frames.</summary>
    public int timeSamples
    {
        get => (int)CurrentPosition;
        set => Seek(value);
    }

    private double CurrentPosition => mainVoice?.position ?? seekPosition;

    /// <summary>Starts the clip from the beginning (or from a position set while stopped).</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not play a disabled audio source (\"{name}\").");
            return;
        }
        var start = mainVoice == null && !paused ? seekPosition : 0;
        StopMain();
        paused = false;
        if (clip == null)
        {
            return;
        }
        mixer = CurrentMixer();
        mainVoice = mixer.Start(this, clip, oneShot: false, 1f, start < clip.samples ? start : 0);
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        paused = false;
        seekPosition = 0;
        mixer?.StopAll(this);
        mainVoice = null;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (mainVoice != null || (mixer?.HasOneShots(this) ?? false))
        {
            paused = true;
        }
    }

    /// <summary>Continues after Pause.</summary>
    public void UnPause() => paused = false;

    /// <summary>Plays a clip once on this source, over whatever else it plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Debug.LogWarning($"PlayOneShot on \"{name}\" was called with no audio clip.");
            return;
        }
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not play a disabled audio source (\"{name}\").");
            return;
        }
        mixer = CurrentMixer();
        mixer.Start(this, clip, oneShot: true, Math.Max(0f, volumeScale), 0);
    }

    /// <summary>Plays a clip once at a point in the world from a temporary object that removes itself.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var host = new GameObject("One shot audio");
        host.transform.position = position;
        var source = host.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        // the clip's length in game time, as the object is removed by a game-time delay
        Destroy(host, clip.length * Math.Max(0.01f, Time.timeScale));
    }

    internal override void OnEngineEnable()
    {
        if (playOnAwake && clip != null)
        {
            Play();
        }
    }

    internal override void OnEngineDisable() => Stop();

    internal override void OnEngineDestroy() => Stop();

    internal void OnVoiceFinished(MixerVoice voice)
    {
        if (voice != mainVoice)
        {
            return;
        }
        mainVoice = null;
        seekPosition = 0;
        if (!(mixer?.HasOneShots(this) ?? false))
        {
            paused = false;
        }
    }

    private void Seek(double position)
    {
        var length = clip?.samples ?? 0;
        position = length == 0 ? 0 : Math.Clamp(position, 0, length - 1);
        if (mainVoice != null)
        {
            mainVoice.position = position;
        }
        else
        {
            seekPosition = position;
        }
    }

    private void StopMain()
    {
        if (mainVoice != null)
        {
            var voice = mainVoice;
            mainVoice = null;
            mixer?.Stop(voice);
        }
        seekPosition = 0;
    }

    private static SoundMixer CurrentMixer() => EngineRuntime.Current.mixer;
}
