using Raylib_cs;

namespace Quillmere.Desktop.Audio;

/// <summary>Streams the mixer to the sound device at 44.1 kHz stereo; without a device it stays silent and says so once.</summary>
internal sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // about 23 ms per buffer; raylib keeps two, so a frame may take 40 ms before the sound runs dry
    private const int FramesPerBuffer = 1024;

    private readonly float[] buffer = new float[FramesPerBuffer * Channels];
    private readonly MixInto mix;
    private AudioStream stream;

    private AudioOutput(MixInto mix, bool ready)
    {
        this.mix = mix;
        IsPlaying = ready;
    }

    /// <summary>False when no sound device could be opened; the game then runs on silently.</summary>
    public bool IsPlaying { get; }

    /// <summary>Opens the default sound device; the log line explains a silent start.</summary>
    public static AudioOutput Open(MixInto mix, Action<string> log)
    {
        AlsaErrorSilencer.Install();
        // raylib's own warning about a missing device would repeat the line below
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log("No sound device found: the game runs without sound.");
            return new AudioOutput(mix, false);
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var output = new AudioOutput(mix, true)
        {
            stream = Raylib.LoadAudioStream(SampleRate, 32, Channels),
        };
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Tops up the device's buffers; called once per frame on the main thread.</summary>
    public unsafe void Pump()
    {
        if (!IsPlaying)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            var written = mix(buffer);
            if (written < FramesPerBuffer)
            {
                Array.Clear(buffer, written * Channels, (FramesPerBuffer - written) * Channels);
            }

            fixed (float* data = buffer)
            {
                Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (IsPlaying)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
