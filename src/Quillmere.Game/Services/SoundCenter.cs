namespace Quillmere.Game.Services;

/// <summary>The game-wide player of the gameplay sounds: one source per effect, the rolling loop
/// and a gate that keeps hit sounds at least two seconds apart.</summary>
public class SoundCenter : MonoBehaviour
{
    /// <summary>Game time that must pass after a hit sound before the next one may play.</summary>
    public const float HitSoundInterval = 2f;

    public static SoundCenter? Instance
    {
        get => GameRuntimeState.Current.soundCenter;
        set => GameRuntimeState.Current.soundCenter = value;
    }

    public AudioClip? uiGetCoinPackClip;
    public AudioClip? uiNewRecordClip;
    public AudioClip? ballHitClip;
    public AudioClip? ballRollClip;
    public AudioClip? getCoinClip;
    public AudioClip? jumpClip;
    public AudioClip? respawnClip;
    public AudioClip? dieClip;

    public AudioSource ballHitSource = null!;
    public AudioSource ballRollSource = null!;
    public AudioSource getCoinSource = null!;
    public AudioSource jumpSource = null!;
    public AudioSource respawnSource = null!;
    public AudioSource dieSource = null!;

    public bool canPlayBallHit = true;
    public float countPlayBallHit;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        TakeMissingClipsFromResources();
        ballHitSource = CreateSource(ballHitClip, loop: false, volume: 1f);
        ballRollSource = CreateSource(ballRollClip, loop: true, volume: 0f);
        getCoinSource = CreateSource(getCoinClip, loop: false, volume: 1f);
        jumpSource = CreateSource(jumpClip, loop: false, volume: 1f);
        respawnSource = CreateSource(respawnClip, loop: false, volume: 1f);
        dieSource = CreateSource(dieClip, loop: false, volume: 1f);
        ballRollSource.Play();
    }

    public override void Update()
    {
        if (!canPlayBallHit)
        {
            countPlayBallHit += Time.deltaTime;
            if (countPlayBallHit > HitSoundInterval)
            {
                countPlayBallHit = 0f;
                canPlayBallHit = true;
            }
        }
        if (Time.timeScale == 0f)
        {
            ballRollSource.volume = 0f;
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void PlayBallHit()
    {
        if (!canPlayBallHit)
        {
            return;
        }
        ballHitSource.Play();
        canPlayBallHit = false;
        countPlayBallHit = 0f;
    }

    public void UpdateBallRollVolume(float val)
    {
        // while the game stands still the ball is not rolling, whatever its last contact reported
        ballRollSource.volume = Time.timeScale == 0f ? 0f : Mathf.Clamp01(val);
    }

    public void PlayGetCoin() => getCoinSource.Play();

    public void PlayJump() => jumpSource.Play();

    public void PlayRespawn() => respawnSource.Play();

    public void PlayDie() => dieSource.Play();

    /// <summary>Plays the clip once from a new source on <paramref name="obj"/> and, after the clip's
    /// length, removes that source, or the whole object when <paramref name="destroyObject"/> is set.</summary>
    public void PlayOneShot(GameObject obj, AudioClip clip, float volume, bool destroyObject)
    {
        var source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.volume = volume;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.minDistance = 10f;
        source.maxDistance = 40f;
        source.Play();
        if (destroyObject)
        {
            Destroy(obj, clip.length);
        }
        else
        {
            Destroy(source, clip.length);
        }
    }

    AudioSource CreateSource(AudioClip? clip, bool loop, float volume)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        source.volume = volume;
        source.clip = clip;
        source.dopplerLevel = 0f;
        source.rolloffMode = AudioRolloffMode.Linear;
        return source;
    }

    // A scene normally sets the clips; one that only adds the component still gets the game's own
    // sounds, which the resources make once per run.
    void TakeMissingClipsFromResources()
    {
        uiGetCoinPackClip ??= Resources.Load<AudioClip>("Sounds/CrystalPack");
        uiNewRecordClip ??= Resources.Load<AudioClip>("Sounds/NewRecord");
        ballHitClip ??= Resources.Load<AudioClip>("Sounds/Hit");
        ballRollClip ??= Resources.Load<AudioClip>("Sounds/RollLoop");
        getCoinClip ??= Resources.Load<AudioClip>("Sounds/Crystal");
        jumpClip ??= Resources.Load<AudioClip>("Sounds/Jump");
        respawnClip ??= Resources.Load<AudioClip>("Sounds/Respawn");
        dieClip ??= Resources.Load<AudioClip>("Sounds/Death");
    }
}
