namespace Quillmere.Game.Synthesis.Instruments;

/// <summary>The kinds of drum the synthesiser plays.</summary>
internal enum DrumKind
{
    Kick,
    Snare,
    Clap,
    ClosedHat,
    OpenHat,
    Shaker,
    Tom,
    Rim,
}
