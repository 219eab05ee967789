namespace Quillmere.Desktop.Audio;

/// <summary>Renders the next frames of sound into an interleaved stereo buffer and returns how many it wrote.</summary>
internal delegate int MixInto(Span<float> interleaved);
