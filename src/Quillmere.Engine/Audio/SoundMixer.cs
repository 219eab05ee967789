/*
 * Mixes a list of playing voices into limited stereo output. AudioSource adds voices through
 * Start; Mix works out each voice's target gains and step, renders the audible ones and merely
 * moves the others forward. Update tracks Doppler shift, and also moves the voices itself until
 * the first Mix call. A voice leaves the list by being marked finished and then swept by
 * RemoveFinished, which notifies its source, resets the voice and pools it for reuse, so nobody
 * may hold a MixerVoice after that notice. The lists have no locking, so calls must stay on one
 * thread.
 */
namespace Quillmere.Engine.Audio;

/// <summary>
/// Renders every playing source into interleaved stereo floats at 44.1 kHz. The host pulls blocks with
/// <see cref="Mix"/> on the main thread between frames; play positions follow the frames mixed.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>Output sample rate in Hz.</summary>
    public const int SampleRate = 44100;

    /// <summary>Output channels (interleaved left, right).</summary>
    public const int Channels = 2;

    // beyond this many voices the least important ones keep time silently
    private const int MaxAudibleVoices = 32;
    private const float SpeedOfSound = 343f;

    private readonly List<MixerVoice> voices = new(64);
    private readonly Stack<MixerVoice> pool = new();
    private readonly List<AudioListener> listeners = new(4);
    /// <summary>
    /// Scratch space for RankVoices, kept between blocks; slots past the current voice count may be
    /// null or stale.
    /// </summary>
    private MixerVoice[] ranked = new MixerVoice[64];
    /// <summary>
    /// Set by the first accepted Mix call and never cleared; from then on Update leaves play
    /// positions alone.
    /// </summary>
    private bool pulled;
    /// <summary>
    /// Carries the fraction of a frame left over between updates.
    /// </summary>
    private double unpulledFrames;
    private int updateStamp;

    /// <summary>The master volume, 0…1 (AudioListener.volume).</summary>
    internal float masterVolume = 1f;

    /// <summary>Every source is paused (AudioListener.pause).</summary>
    internal bool paused;

    /// <summary>The number of clips playing now, one-shots included.</summary>
    public int playingVoiceCount => voices.Count;

    /// <summary>Renders the next <c>interleaved.Length / 2</c> frames into the span and returns that number.</summary>
    public int Mix(Span<float> interleaved)
    {
        if (interleaved.Length % Channels != 0)
        {
            throw new ArgumentException(
                $"The mix buffer holds {interleaved.Length} floats; it must hold whole stereo frames (an even number).",
                nameof(interleaved));
        }
        pulled = true;
        interleaved.Clear();
        var frames = interleaved.Length / Channels;
        // While paused the caller still gets a full block, of silence, and positions stay where
        // they are.
        if (frames == 0 || paused || voices.Count == 0)
        {
            return frames;
        }
        ListenerPose(out var listenerPosition, out var listenerRight);
        var audible = RankVoices();
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            // A paused source's voice stays in the list with its position untouched, so it resumes
            // from there.
            if (voice.finished || voice.source!.paused)
            {
                continue;
            }
            Targets(voice, listenerPosition, listenerRight, out var left, out var right, out var step);
            // Null means all voices are audible; otherwise only the first 32 ranked entries are.
            if (audible == null || Array.IndexOf(audible, voice, 0, MaxAudibleVoices) >= 0)
            {
                Render(voice, interleaved, frames, left, right, step);
            }
            else
            {
                Advance(voice, frames, step);
                // Keeping the gains at their targets lets a voice that becomes audible again ramp
                // from its current level, not from an old one.
                voice.gainLeft = left;
                voice.gainRight = right;
            }
        }
        for (var i = 0; i < interleaved.Length; i++)
        {
            // Limiting comes after the sum, because voices that are each in range can exceed 1
            // together.
            interleaved[i] = SpatialGain.SoftLimit(interleaved[i]);
        }
        // Waits until the loop is done, since removal reorders the list.
        RemoveFinished();
        return frames;
    }

    /// <summary>Per-frame work: Doppler from the sources' motion, and keeping time when no host pulls.</summary>
    internal void Update(float unscaledDeltaTime)
    {
        updateStamp++;
        if (unscaledDeltaTime > 0f)
        {
            UpdateDoppler(unscaledDeltaTime);
        }
        if (pulled || paused)
        {
            return;
        }
        // nobody streams this runtime's sound (a headless run): let clips run out in real time
        unpulledFrames += unscaledDeltaTime * (double)SampleRate;
        // At 144 updates per second each adds about 306.25 frames: 306 are played and 0.25 is
        // kept, so roughly every fourth update plays 307.
        var frames = (int)unpulledFrames;
        unpulledFrames -= frames;
        if (frames == 0)
        {
            return;
        }
        foreach (var voice in voices)
        {
            if (!voice.finished && !voice.source!.paused)
            {
                // Only the step is used here, and it does not depend on the listener, so a default
                // pose will do.
                Targets(voice, default, Vector3.right, out _, out _, out var step);
                Advance(voice, frames, step);
            }
        }
        RemoveFinished();
    }

    /// <summary>
    /// Pooled voices were reset before being stored, so the gains and flags are already clear. The
    /// position must lie inside the clip; AudioSource.Play passes 0 when its start is past the end.
    /// </summary>
    internal MixerVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, double position)
    {
        var voice = pool.Count > 0 ? pool.Pop() : new MixerVoice();
        voice.source = source;
        voice.clip = clip;
        voice.oneShot = oneShot;
        voice.volumeScale = volumeScale;
        voice.position = position;
        voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Removal calls back into the source. AudioSource clears its main voice first, so it ignores
    /// that callback and its pause state is left alone.
    /// </summary>
    internal void Stop(MixerVoice voice)
    {
        voice.finished = true;
        RemoveFinished();
    }

    /// <summary>
    /// Marks first and removes afterwards, as the list must not change during the foreach.
    /// </summary>
    internal void StopAll(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.source, source))
            {
                voice.finished = true;
            }
        }
        RemoveFinished();
    }

    /// <summary>
    /// Skips finished voices because a source asks this from OnVoiceFinished, in the middle of a
    /// sweep, when others may still await removal.
    /// </summary>
    internal bool HasOneShots(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.source, source) && voice.oneShot && !voice.finished)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Removing first prevents duplicates and moves the listener to the end, where ListenerPose
    /// looks.
    /// </summary>
    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    /// <summary>
    /// Does nothing if the listener is absent, so disabling and then destroying it is fine.
    /// </summary>
    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Clear()
    {
        foreach (var voice in voices)
        {
            voice.finished = true;
        }
        RemoveFinished();
        listeners.Clear();
    }

    /// <summary>
    /// The listener enabled last is the one that hears; with none, the ears sit at the origin
    /// facing so that right is the world's right.
    /// </summary>
    private void ListenerPose(out Vector3 position, out Vector3 right)
    {
        if (listeners.Count == 0)
        {
            position = Vector3.zero;
            right = Vector3.right;
            return;
        }
        var transform = listeners[^1].transform;
        position = transform.position;
        right = transform.right;
    }

    private void Targets(MixerVoice voice, Vector3 listenerPosition, Vector3 listenerRight,
        out float left, out float right, out double step)
    {
        var source = voice.source!;
        var clip = voice.clip!;
        // Clip frames to move per output frame: a 22050 Hz clip at pitch 2 without Doppler gives 2
        // × 22050 / 44100 = 1. A negative pitch gives a negative step.
        step = source.pitch * source.dopplerPitch * clip.frequency / (double)SampleRate;
        // Muting zeroes the gain but not the step, so the clip keeps time.
        var gain = source.mute ? 0f : masterVolume * source.volume * voice.volumeScale;
        var pan = source.panStereo;
        var blend = Math.Clamp(source.spatialBlend, 0f, 1f);
        if (blend > 0f)
        {
            var toSource = source.transform.position - listenerPosition;
            var distance = toSource.magnitude;
            var attenuation = SpatialGain.Attenuation(source.rolloffMode, distance, source.minDistance, source.maxDistance);
            // The cosine of the angle to the listener's right: 1 fully right, 0 straight ahead or
            // behind. Very near the listener there is no usable direction, so the sound is
            // centred.
            var spatialPan = distance > 1e-4f ? Vector3.Dot(toSource / distance, listenerRight) : 0f;
            // Blends between undimmed 2D and attenuated 3D: blend 0.5 with attenuation 0.2 gives
            // 0.5 + 0.1 = 0.6 of the gain.
            gain *= 1f - blend + blend * attenuation;
            pan += (spatialPan - pan) * blend;
        }
        var (leftShare, rightShare) = SpatialGain.Balance(pan);
        left = gain * leftShare;
        right = gain * rightShare;
    }

    /// <summary>
    /// Adds one voice to the output with linear resampling. It accumulates, so Mix must clear the
    /// buffer first.
    /// </summary>
    private static void Render(MixerVoice voice, Span<float> output, int frames, float left, float right, double step)
    {
        var clip = voice.clip!;
        var data = clip.data;
        var channels = clip.channels;
        var count = clip.samples;
        // One-shots end after one pass even on a looping source.
        var loop = !voice.oneShot && voice.source!.loop;
        // The first block starts at its target gains, so the clip's attack is not faded in from
        // zero.
        if (!voice.started)
        {
            voice.gainLeft = left;
            voice.gainRight = right;
            voice.started = true;
        }
        // ramp the gains over the block so volume changes (the rolling loop's every step) do not click
        var gainLeft = voice.gainLeft;
        var gainRight = voice.gainRight;
        var rampLeft = (left - gainLeft) / frames;
        var rampRight = (right - gainRight) / frames;
        var position = voice.position;
        // Mono clips feed channel 0 to both sides; channels past the second are not heard.
        var secondChannel = channels > 1 ? 1 : 0;
        for (var frame = 0; frame < frames; frame++)
        {
            // Checked before each read, so the index below stays within the clip in either
            // direction of play.
            if (position >= count || position < 0)
            {
                if (!loop)
                {
                    voice.finished = true;
                    break;
                }
                position = Wrap(position, count);
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            // Position 10.25 mixes 75% of frame 10 with 25% of frame 11. The last frame blends
            // into frame 0 when looping, otherwise into itself.
            var next = index + 1 < count ? index + 1 : loop ? 0 : index;
            var a = index * channels;
            var b = next * channels;
            var sampleLeft = data[a] + (data[b] - data[a]) * fraction;
            var sampleRight = data[a + secondChannel] + (data[b + secondChannel] - data[a + secondChannel]) * fraction;
            gainLeft += rampLeft;
            gainRight += rampRight;
            output[frame * 2] += sampleLeft * gainLeft;
            output[frame * 2 + 1] += sampleRight * gainRight;
            position += step;
        }
        voice.position = position;
        // Stores the exact targets rather than the summed ramps, so rounding does not build up
        // across blocks.
        voice.gainLeft = left;
        voice.gainRight = right;
    }

    /// <summary>
    /// Moves a voice by a whole block without sound. At position 900 of 1000, 500 frames at step 1
    /// give 1400: a loop wraps to 400, anything else finishes.
    /// </summary>
    private static void Advance(MixerVoice voice, int frames, double step)
    {
        var count = voice.clip!.samples;
        var position = voice.position + frames * step;
        if (position >= count || position < 0)
        {
            if (voice.oneShot || !voice.source!.loop)
            {
                voice.finished = true;
                return;
            }
            position = Wrap(position, count);
        }
        voice.position = position;
    }

    private static double Wrap(double position, int count)
    {
        // The remainder keeps the sign of the position, so backwards play needs the correction: −3
        // in a clip of 10 gives −3, then 7.
        position %= count;
        return position < 0 ? position + count : position;
    }

    /// <summary>
    /// Returns null when no voice has to be silenced. The sort is unstable, so which of several
    /// voices with equal priority stay audible is not fixed.
    /// </summary>
    private MixerVoice[]? RankVoices()
    {
        if (voices.Count <= MaxAudibleVoices)
        {
            return null;
        }
        if (ranked.Length < voices.Count)
        {
            ranked = new MixerVoice[voices.Count * 2];
        }
        voices.CopyTo(ranked);
        Array.Sort(ranked, 0, voices.Count, VoicePriority.Instance);
        return ranked;
    }

    private void UpdateDoppler(float deltaTime)
    {
        ListenerPose(out var listenerPosition, out _);
        foreach (var voice in voices)
        {
            var source = voice.source!;
            // A source with several voices is handled once per update; a second pass would measure
            // no movement and set the pitch back to 1.
            if (source.dopplerStamp == updateStamp)
            {
                continue;
            }
            source.dopplerStamp = updateStamp;
            if (source.dopplerLevel <= 0f || source.spatialBlend <= 0f)
            {
                source.dopplerPitch = 1f;
                // Forgets the distance, so turning Doppler on again does not measure speed from an
                // outdated position.
                source.hasLastDistance = false;
                continue;
            }
            var distance = (source.transform.position - listenerPosition).magnitude;
            if (source.hasLastDistance)
            {
                // Positive when moving apart. At 34.3 units per second and level 1 the pitch is
                // 343 / 377.3, about 0.91; approaching at that speed gives about 1.11.
                var radialSpeed = (distance - source.lastDistance) / deltaTime;
                // a teleport (a respawn) would read as a supersonic jump; keep the shift musical
                source.dopplerPitch = Math.Clamp(SpeedOfSound / (SpeedOfSound + source.dopplerLevel * radialSpeed), 0.5f, 2f);
            }
            source.lastDistance = distance;
            source.hasLastDistance = true;
        }
    }

    private void RemoveFinished()
    {
        // Going backwards, the last voice moved into the gap has already been checked, so none is
        // skipped.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.finished)
            {
                continue;
            }
            voices[i] = voices[^1];
            voices.RemoveAt(voices.Count - 1);
            // The source must be told before Reset, which clears the voice's link to it.
            voice.source?.OnVoiceFinished(voice);
            voice.Reset();
            pool.Push(voice);
        }
    }

    private sealed class VoicePriority : IComparer<MixerVoice>
    {
        public static readonly VoicePriority Instance = new();

        /// <summary>
        /// Ascending order puts priority 0, the most important, first.
        /// </summary>
        public int Compare(MixerVoice? x, MixerVoice? y) => x!.source!.priority.CompareTo(y!.source!.priority);
    }
}
