namespace Quillmere.Game.Menus;

/// <summary>The arithmetic of the level pages: with s slots per page and n levels, pages 0 … ⌈n / s⌉ − 1
/// show levels and the page after them shows only the notice that more levels are coming.</summary>
public static class LevelPages
{
    /// <summary>The index of the last page, the one after the level pages.</summary>
    public static int MaxLevelPage(int levelCount, int slotCount) =>
        slotCount <= 0 ? 0 : (int)Math.Ceiling(levelCount / (double)slotCount);

    /// <summary>How many slots of page <paramref name="page"/> hold a level button.</summary>
    public static int ButtonsOnPage(int page, int levelCount, int slotCount) =>
        page < 0 || page >= MaxLevelPage(levelCount, slotCount) ? 0 : Math.Min(slotCount, levelCount - page * slotCount);

    /// <summary>The level shown in slot <paramref name="slot"/> of page <paramref name="page"/>.</summary>
    public static int LevelIndex(int page, int slot, int slotCount) => page * slotCount + slot;

    /// <summary>A stored page brought into 0 … <paramref name="maxLevelPage"/>: the scene opens there.</summary>
    public static int Clamp(int page, int maxLevelPage) => Math.Clamp(page, 0, Math.Max(0, maxLevelPage));
}
