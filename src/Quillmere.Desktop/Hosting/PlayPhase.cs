namespace Quillmere.Desktop.Hosting;

/// <summary>Where a run is in a level's play, as the run report's allocation count follows it.</summary>
internal enum PlayPhase
{
    /// <summary>The scene has no level (a menu, a preview): the whole run counts as play.</summary>
    NoLevel,

    /// <summary>A level's preview flight and count-down: the ball is not the player's yet.</summary>
    BeforePlay,

    /// <summary>The ball is the player's, a panel over the level (a help hint, the pause) included.</summary>
    Playing,

    /// <summary>The level is won or lost: the results and the save follow.</summary>
    Ended,
}
