using System.Globalization;

namespace Quillmere.Engine.Platform.Adverts;

/// <summary>How the simulated advert providers behave: how often a request gets an advert, how often it fails, how long
/// loading and the adverts take.</summary>
public sealed record SimulatedAdSettings
{
    /// <summary>The share of requests that get an advert (0…1); the others fail with "No fill".</summary>
    public double Fill { get; init; } = 1;

    /// <summary>The share of requests that fail with an error before any fill is decided (0…1).</summary>
    public double Fail { get; init; }

    /// <summary>Seconds of real time between a request and its outcome.</summary>
    public double LoadDelay { get; init; } = 1.5;

    /// <summary>Seconds an interstitial counts down.</summary>
    public double InterstitialSeconds { get; init; } = 6;

    /// <summary>Seconds after which an interstitial's close button works.</summary>
    public double InterstitialClosableAfter { get; init; } = 1;

    /// <summary>Seconds a rewarded video lasts before it pays out.</summary>
    public double RewardedSeconds { get; init; } = 15;

    /// <summary>Seed of the draws that decide fill and failure.</summary>
    public int Seed { get; init; }

    /// <summary>Reads "fill=0.7,fail=0.2,delay=1.5" (any of the keys, in any order) over these settings; throws
    /// <see cref="FormatException"/> naming the faulty part.</summary>
    public SimulatedAdSettings With(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var settings = this;
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var key = equals > 0 ? part[..equals] : part;
            if (equals <= 0 || !double.TryParse(part[(equals + 1)..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value))
            {
                throw new FormatException($"\"{part}\": expected KEY=NUMBER with KEY one of fill, fail, delay");
            }

            settings = key switch
            {
                "fill" => settings with { Fill = Share(part, value) },
                "fail" => settings with { Fail = Share(part, value) },
                "delay" => settings with { LoadDelay = value },
                _ => throw new FormatException($"\"{part}\": unknown key {key}; expected fill, fail or delay"),
            };
        }

        return settings;
    }

    private static double Share(string part, double value) =>
        value is >= 0 and <= 1 ? value : throw new FormatException($"\"{part}\": a share between 0 and 1 is expected");
}
