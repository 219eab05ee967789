namespace Quillmere.Game.Level.Adverts;

/// <summary>Where a level finds the advert center: the one that registered itself when it woke, or
/// none; every call into it is guarded by this lookup.</summary>
public static class AdvertCenters
{
    public static IAdvertCenter? Current
    {
        get => GameRuntimeState.Current.advertCenter;
        set => GameRuntimeState.Current.advertCenter = value;
    }

    /// <summary>The live advert center, or null when there is none or it has been destroyed.</summary>
    public static IAdvertCenter? Find() => Current is Object engineObject && engineObject == null ? null : Current;
}
