namespace Quillmere.Engine.Audio;

/// <summary>One clip playing on a source: the source's own clip or one of its one-shots.</summary>
internal sealed class MixerVoice
{
    public AudioSource? source;
    public AudioClip? clip;
    public bool oneShot;
    public float volumeScale = 1f;

    /// <summary>Play position in the clip's frames, fractional because of resampling.</summary>
    public double position;

    /// <summary>The gains reached at the end of the last block; the next block ramps from them.</summary>
    public float gainLeft;
    public float gainRight;
    public bool started;
    public bool finished;

    public void Reset()
    {
        source = null;
        clip = null;
        oneShot = false;
        volumeScale = 1f;
        position = 0;
        gainLeft = gainRight = 0f;
        started = false;
        finished = false;
    }
}
