namespace Quillmere.Engine.Tests.Fixtures;

/// <summary>A behaviour that writes every lifecycle call to a <see cref="CallLog"/> as "label:Method".</summary>
public class Recorder : MonoBehaviour
{
    /// <summary>Where the calls go; set right after AddComponent (Awake of an active object has run by then, so use <see cref="Attach"/>).</summary>
    public CallLog? log;

    /// <summary>The name the entries carry; the object's name when empty.</summary>
    public string label = "";

    /// <summary>Runs during Update, once per frame, after the entry is written.</summary>
    public Action<Recorder>? onUpdate;

    /// <summary>Adds a recorder to <paramref name="gameObject"/> that logs from its first call on (the pending log is picked up by Awake).</summary>
    public static Recorder Attach(GameObject gameObject, CallLog log, string? label = null)
    {
        nextRecording = (log, label ?? gameObject.name);
        try
        {
            return gameObject.AddComponent<Recorder>();
        }
        finally
        {
            nextRecording = null;
        }
    }

    /// <summary>Instantiates <paramref name="template"/>; the copies' recorders log to <paramref name="log"/> from their Awake on
    /// (a plain log object is not part of a copy's saved state, so it is handed over here).</summary>
    public static T Instantiate<T>(T template, CallLog log) where T : Object
    {
        nextRecording = (log, null);
        try
        {
            return Object.Instantiate(template);
        }
        finally
        {
            nextRecording = null;
        }
    }

    [ThreadStatic]
    private static (CallLog Log, string? Label)? nextRecording;

    /// <summary>Takes the pending log at construction, so even Awake is recorded.</summary>
    public Recorder()
    {
        if (nextRecording is { } pending)
        {
            log = pending.Log;
            label = pending.Label ?? label;
        }
    }

    private void Write(string method) => log?.Add($"{(label.Length > 0 ? label : name)}:{method}");

    public override void Awake() => Write("Awake");

    public override void OnEnable() => Write("OnEnable");

    public override void Start() => Write("Start");

    public override void FixedUpdate() => Write("FixedUpdate");

    public override void Update()
    {
        Write("Update");
        onUpdate?.Invoke(this);
    }

    public override void LateUpdate() => Write("LateUpdate");

    public override void OnDisable() => Write("OnDisable");

    public override void OnDestroy() => Write("OnDestroy");

    public override void OnApplicationPause(bool pauseStatus) => Write($"OnApplicationPause({pauseStatus})");

    public override void OnApplicationQuit() => Write("OnApplicationQuit");
}
