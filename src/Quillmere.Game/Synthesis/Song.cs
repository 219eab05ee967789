using System.Globalization;
using System.Runtime.CompilerServices;
using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Synthesis;

/// <summary>
/// A step sequencer over one loop: notes are placed by beat and rendered at once into a dry bus and two
/// effect sends; everything wraps at the loop's end, so the finished loop joins without a seam.
/// </summary>
internal sealed class Song
{
    public const int SampleRate = 44100;

    private readonly double secondsPerBeat;
    private readonly StereoBuffer dry;
    private readonly StereoBuffer reverbSend;
    private readonly StereoBuffer delaySend;
    private readonly List<NoteEvent> notes = new(2048);
    private readonly uint seed;

    public Song(float beatsPerMinute, int bars, uint seed, int beatsPerBar = 4)
    {
        secondsPerBeat = 60.0 / beatsPerMinute;
        var frames = (int)Math.Round(bars * beatsPerBar * secondsPerBeat * SampleRate);
        dry = new StereoBuffer(frames);
        reverbSend = new StereoBuffer(frames);
        delaySend = new StereoBuffer(frames);
        this.seed = seed;
    }

    public double beatSeconds => secondsPerBeat;

    /// <summary>Plays one note: start and length in beats, pitch as a MIDI number, pan −1…1, send levels 0…1.</summary>
    public void Note(Instrument instrument, double beat, double lengthBeats, float midi, float velocity,
        float pan = 0f, float reverb = 0.2f, float delay = 0f)
    {
        var seconds = (float)(lengthBeats * secondsPerBeat);
        var frames = dry.frames;
        // constant-power pan, so a sound keeps its loudness wherever it sits
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        notes.Add(new NoteEvent
        {
            instrument = instrument,
            start = (int)(((long)Math.Round(beat * secondsPerBeat * SampleRate) % frames + frames) % frames),
            length = Math.Min(frames, (int)((seconds + instrument.tail) * SampleRate)),
            seconds = seconds,
            frequency = Instrument.Frequency(midi),
            velocity = velocity,
            left = MathF.Cos(angle) * MathF.Sqrt(2f),
            right = MathF.Sin(angle) * MathF.Sqrt(2f),
            reverb = reverb,
            delay = delay,
            seed = seed * 0x9E3779B1u + (uint)notes.Count * 0x85EBCA6Bu + 1u,
        });
    }

    /// <summary>Plays the notes of a chord together.</summary>
    public void Chord(Instrument instrument, double beat, double lengthBeats, ReadOnlySpan<int> midis, float velocity,
        float spread = 0.4f, float reverb = 0.3f, float delay = 0f)
    {
        for (var i = 0; i < midis.Length; i++)
        {
            var pan = midis.Length == 1 ? 0f : spread * (2f * i / (midis.Length - 1) - 1f);
            Note(instrument, beat, lengthBeats, midis[i], velocity, pan, reverb, delay);
        }
    }

    /// <summary>
    /// Plays a line written as notes and rests, one step each unless a length follows a colon:
    /// "E5 D5 C5:2 -:2 G4:4" (a rest is "-"; sharps "#" and flats "b" follow the letter).
    /// </summary>
    public void Melody(Instrument instrument, double beat, double stepBeats, string line, float velocity,
        float pan = 0f, float reverb = 0.25f, float delay = 0f, float legato = 0.9f)
    {
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            var steps = colon < 0 ? 1.0 : double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            if (name != "-")
            {
                Note(instrument, beat, steps * stepBeats * legato, NoteName.ToMidi(name), velocity, pan, reverb, delay);
            }
            beat += steps * stepBeats;
        }
    }

    /// <summary>Runs the sends through their effects, mixes them in and returns the loop, normalised to a peak.</summary>
    public float[] Finish(Reverb reverb, float reverbLevel, PingPongDelay? delay, float delayLevel, float peak)
    {
        RenderNotes();
        var warmUp = Math.Min(dry.frames, SampleRate * 4);
        if (delay != null)
        {
            delay.ProcessLoop(delaySend, warmUp, SampleRate);
            dry.Mix(delaySend, delayLevel);
            reverbSend.Mix(delaySend, delayLevel * 0.5f);
        }
        reverb.ProcessLoop(reverbSend, warmUp);
        dry.Mix(reverbSend, reverbLevel);
        return dry.ToInterleaved(peak);
    }
    /// <summary>
    /// Renders every note into the buses, in slices of the loop on several threads. Each slice adds the
    /// notes that sound in it in the order they were placed, so the result is the same on any machine.
    /// </summary>
    private void RenderNotes()
    {
        var frames = dry.frames;
        var slices = Math.Clamp(Environment.ProcessorCount, 1, 8);
        var sliceLength = (frames + slices - 1) / slices;
        Parallel.For(0, slices, slice =>
        {
            var from = slice * sliceLength;
            var to = Math.Min(frames, from + sliceLength);
            var scratch = new float[SampleRate * 4];
            foreach (var note in notes)
            {
                // a note may wrap past the loop's end, so it covers one or two stretches of the circle
                var end = note.start + note.length;
                var overlapsDirect = note.start < to && end > from;
                var overlapsWrapped = end > frames && end - frames > from;
                if (!overlapsDirect && !overlapsWrapped)
                {
                    continue;
                }
                if (scratch.Length < note.length)
                {
                    scratch = new float[note.length];
                }
                var samples = scratch.AsSpan(0, note.length);
                samples.Clear();
                var noise = new NoiseSource(note.seed);
                note.instrument.Render(samples, note.frequency, note.seconds, note.velocity, SampleRate, ref noise);
                if (overlapsDirect)
                {
                    Add(note, samples, note.start, Math.Max(from, note.start), Math.Min(to, end));
                }
                if (overlapsWrapped)
                {
                    Add(note, samples, note.start - frames, from, Math.Min(to, end - frames));
                }
            }
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in NoteEvent note, ReadOnlySpan<float> samples, int origin, int from, int to)
    {
        float left = note.left, right = note.right, reverb = note.reverb, delay = note.delay;
        var dryLeft = dry.left;
        var dryRight = dry.right;
        var reverbLeft = reverbSend.left;
        var reverbRight = reverbSend.right;
        var delayLeft = delaySend.left;
        var delayRight = delaySend.right;
        for (var at = from; at < to; at++)
        {
            var sample = samples[at - origin];
            var l = sample * left;
            var r = sample * right;
            dryLeft[at] += l;
            dryRight[at] += r;
            reverbLeft[at] += l * reverb;
            reverbRight[at] += r * reverb;
            delayLeft[at] += l * delay;
            delayRight[at] += r * delay;
        }
    }

    private struct NoteEvent
    {
        public Instrument instrument;
        public int start;
        public int length;
        public float seconds;
        public float frequency;
        public float velocity;
        public float left;
        public float right;
        public float reverb;
        public float delay;
        public uint seed;
    }
}
