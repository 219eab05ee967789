using Quillmere.Game.Synthesis;

namespace Quillmere.Game.Services;

/// <summary>The background music of a runtime: one looping track by name, kept running across scene
/// loads while the next scene asks for the same one.</summary>
public class MusicCenter : MonoBehaviour
{
    const float MusicVolume = 0.6f;

    public static MusicCenter? Instance
    {
        get => GameRuntimeState.Current.musicCenter;
        private set => GameRuntimeState.Current.musicCenter = value;
    }

    public AudioSource? source;
    public AudioClip? ac;
    public string curMusicName = "";
    string? waitingFor;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        if (source == null)
        {
            source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Starts the track "Music/" + <paramref name="fileName"/> unless it is the current one.
    /// A name without a clip leaves the music silent but still counts as current. A generated track the
    /// player renders in the background starts from its beginning as soon as it is rendered.</summary>
    public void Play(string fileName)
    {
        if (fileName == curMusicName)
        {
            return;
        }
        Debug.Log("Play Music " + fileName);
        curMusicName = fileName;
        var path = "Music/" + fileName;
        if (GeneratedSounds.IsStillRendering(path))
        {
            // the frame that asks for the track does not wait for it: the last track stops, this one follows
            source!.Stop();
            source.clip = null;
            ac = null;
            waitingFor = path;
            GeneratedSounds.RenderInBackground(path);
            return;
        }
        waitingFor = null;
        StartTrack(path);
    }

    public override void Update()
    {
        if (waitingFor != null && !GeneratedSounds.IsStillRendering(waitingFor))
        {
            var path = waitingFor;
            waitingFor = null;
            StartTrack(path);
        }
    }

    void StartTrack(string path)
    {
        ac = Resources.Load<AudioClip>(path);
        source!.clip = ac;
        source.volume = MusicVolume;
        source.loop = true;
        source.Play();
    }

    public void Stop()
    {
        waitingFor = null;
        source!.Stop();
        curMusicName = "";
        Debug.Log("Stop background music");
    }
}
