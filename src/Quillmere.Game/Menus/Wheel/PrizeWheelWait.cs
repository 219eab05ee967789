namespace Quillmere.Game.Menus.Wheel;

/// <summary>The wait between periods of spins, counted on the device's clock from the last spin.</summary>
public static class PrizeWheelWait
{
    /// <summary>Seconds of the wait left at <paramref name="now"/>, in single precision as the count-down shows them.</summary>
    public static float SecondsLeft(DateTime lastSignTime, DateTime now, int giftTimeInterval) =>
        (float)(giftTimeInterval - (now - lastSignTime).TotalSeconds);

    /// <summary>The spins come back once less than one second is left (the count-down shows 00:00:00).</summary>
    public static bool IsOver(float secondsLeft) => secondsLeft < 1f;
}
