namespace Quillmere.Engine.Platform.Adverts;

/// <summary>A full-screen simulated advert while it is on the screen: its count-down, its close button and, for a
/// rewarded video, the question before an early close. The player's presses arrive through the methods.</summary>
public sealed class ShownAdvert
{
    private readonly Action<ShownAdvert> closed;
    private readonly Action<ShownAdvert>? completed;

    internal ShownAdvert(ShownAdvertKind kind, string provider, int creative, double seconds, double closableAfter,
        AdvertCloseTexts? closeTexts, Action<ShownAdvert> closed, Action<ShownAdvert>? completed)
    {
        Kind = kind;
        Provider = provider;
        Creative = creative;
        Seconds = seconds;
        ClosableAfter = closableAfter;
        CloseTexts = closeTexts;
        this.closed = closed;
        this.completed = completed;
    }

    /// <summary>Interstitial or rewarded video.</summary>
    public ShownAdvertKind Kind { get; }

    /// <summary>The name of the provider that shows it.</summary>
    public string Provider { get; }

    /// <summary>Which house advert is shown: a running number the player maps to its pictures.</summary>
    public int Creative { get; }

    /// <summary>The advert's length in seconds.</summary>
    public double Seconds { get; }

    /// <summary>Seconds after which the close button works.</summary>
    public double ClosableAfter { get; }

    /// <summary>The early-close question of a rewarded video; null for interstitials.</summary>
    public AdvertCloseTexts? CloseTexts { get; }

    /// <summary>Seconds watched; the video stands while the early-close question is open.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds left of the count-down.</summary>
    public double Remaining => Math.Max(0, Seconds - Elapsed);

    /// <summary>True once the advert has run to its end.</summary>
    public bool Completed => Elapsed >= Seconds;

    /// <summary>True while the close button works.</summary>
    public bool CanClose => Elapsed >= ClosableAfter || Completed;

    /// <summary>True while the early-close question of a rewarded video is open.</summary>
    public bool AskingToClose { get; private set; }

    /// <summary>True once the player pressed the advert itself (its call to action).</summary>
    public bool Clicked { get; private set; }

    /// <summary>True once the advert has left the screen.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The close button: closes an interstitial or a finished video, asks before closing a running rewarded video.</summary>
    public void PressClose()
    {
        if (IsClosed || !CanClose)
        {
            return;
        }

        if (Kind == ShownAdvertKind.RewardedVideo && !Completed && CloseTexts != null)
        {
            AskingToClose = true;
            return;
        }

        Close();
    }

    /// <summary>The question's close button: the video ends without its reward.</summary>
    public void ConfirmClose()
    {
        if (AskingToClose)
        {
            AskingToClose = false;
            Close();
        }
    }

    /// <summary>The question's continue button: the video goes on.</summary>
    public void KeepWatching() => AskingToClose = false;

    /// <summary>A press on the advert itself.</summary>
    public void PressAdvert() => Clicked = true;

    internal void Advance(double seconds)
    {
        if (IsClosed || AskingToClose || Completed)
        {
            return;
        }

        Elapsed = Math.Min(Seconds, Elapsed + seconds);
        if (Completed)
        {
            completed?.Invoke(this);
        }
    }

    private void Close()
    {
        IsClosed = true;
        closed(this);
    }
}
