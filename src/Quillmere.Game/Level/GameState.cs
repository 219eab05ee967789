namespace Quillmere.Game.Level;

/// <summary>The state of a level run.</summary>
public enum GameState
{
    /// <summary>Preview flight, title and count-down: the timer stands and the ball is not steered.</summary>
    Start = 0,

    /// <summary>The player steers the ball and the timer runs.</summary>
    InGame = 1,

    /// <summary>The pause or control-selection panel is shown; game time is stopped.</summary>
    Pause = 2,

    /// <summary>The level has ended, won or lost.</summary>
    Over = 3,
}
