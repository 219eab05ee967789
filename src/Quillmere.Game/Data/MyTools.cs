using System.Globalization;

namespace Quillmere.Game.Data;

/// <summary>Small functions shared by every part of the game: time texts, conversions, random
/// choices, effects, the network check and a wait in real time.</summary>
public static partial class MyTools
{
    /// <summary>Minutes and seconds with hundredths, as "01:05.50".</summary>
    public static string TimeToStringMSC(float time)
    {
        // Rounded once, in hundredths, so 59.996 s reads "01:00.00" and never "00:60.00".
        var hundredths = (long)Math.Round(time * 100.0, MidpointRounding.AwayFromZero);
        var minutes = hundredths / 6000;
        var seconds = hundredths % 6000 / 100.0;
        return TwoDigits(minutes) + ":" + seconds.ToString("00.00", CultureInfo.InvariantCulture);
    }

    /// <summary>Minutes and whole seconds, as "01:06".</summary>
    public static string TimeToStringMS(float time)
    {
        var wholeSeconds = (long)Math.Round((double)time, MidpointRounding.AwayFromZero);
        return TwoDigits(wholeSeconds / 60) + ":" + TwoDigits(wholeSeconds % 60);
    }

    /// <summary>Hours, minutes and seconds of the whole seconds, as "00:12:34".</summary>
    public static string TimeToStringHMS(float time)
    {
        var t = (long)time;
        return TwoDigits(t / 3600) + ":" + TwoDigits(t % 3600 / 60) + ":" + TwoDigits(t % 60);
    }

    public static int BoolToInt(bool val) => val ? 1 : 0;

    public static bool IntToBool(int val) => val != 0;

    public static bool RandomBool() => Random.value > 0.5f;

    public static int RandomSign() => Random.value > 0.5f ? 1 : -1;

    static string TwoDigits(long number) => number.ToString("00", CultureInfo.InvariantCulture);
}
