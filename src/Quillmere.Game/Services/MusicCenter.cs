namespace Quillmere.Game.Services;

/// <summary>The process-wide background music: one looping track by name, kept running across scene
/// loads while the next scene asks for the same one.</summary>
public class MusicCenter : MonoBehaviour
{
    const float MusicVolume = 0.6f;

    public static MusicCenter? Instance { get; private set; }

    public AudioSource? source;
    public AudioClip? ac;
    public string curMusicName = "";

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

    internal static void ForgetInstance() => Instance = null;

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Starts the track "Music/" + <paramref name="fileName"/> unless it is the current one.
    /// A name without a clip leaves the music silent but still counts as current.</summary>
    public void Play(string fileName)
    {
        if (fileName == curMusicName)
        {
            return;
        }
        Debug.Log("Play Music " + fileName);
        ac = Resources.Load<AudioClip>("Music/" + fileName);
        source!.clip = ac;
        source.volume = MusicVolume;
        source.loop = true;
        source.Play();
        curMusicName = fileName;
    }

    public void Stop()
    {
        source!.Stop();
        curMusicName = "";
        Debug.Log("Stop background music");
    }
}
