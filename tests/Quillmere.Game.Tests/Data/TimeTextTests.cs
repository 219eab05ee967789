/*
 * Covers the three MyTools formatters that turn seconds into text; they differ in whether they
 * round or cut off the fraction.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class TimeTextTests
{
    /// <summary>
    /// Rounding comes before the split into minutes: 59.996 becomes 60.00 and so 01:00.00, never
    /// 00:60.00. Minutes have no upper limit and may take three digits.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00.00")]
    [InlineData(65.5f, "01:05.50")]
    [InlineData(125.004f, "02:05.00")]
    [InlineData(3599.99f, "59:59.99")]
    [InlineData(59.996f, "01:00.00")]
    [InlineData(6000f, "100:00.00")]
    public void Level_times_read_as_minutes_and_seconds_with_hundredths(float time, string text)
    {
        Assert.Equal(text, MyTools.TimeToStringMSC(time));
    }

    /// <summary>
    /// Rounds to whole seconds first, so 3599.99 becomes 3600 and reads 60:00, as there is no hours
    /// field.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(65.5f, "01:06")]
    [InlineData(65.4f, "01:05")]
    [InlineData(59.5f, "01:00")]
    [InlineData(3599.99f, "60:00")]
    public void Short_times_read_as_minutes_and_whole_seconds(float time, string text)
    {
        Assert.Equal(text, MyTools.TimeToStringMS(time));
    }

    /// <summary>
    /// The fraction is cut off here: 59.9 stays at 59. 754.2 is 12 times 60 plus 34.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(754.2f, "00:12:34")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(86399.5f, "23:59:59")]
    [InlineData(360000f, "100:00:00")]
    public void Waiting_times_read_as_hours_minutes_and_seconds(float time, string text)
    {
        Assert.Equal(text, MyTools.TimeToStringHMS(time));
    }
}
