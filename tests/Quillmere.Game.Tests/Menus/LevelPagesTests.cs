using Quillmere.Game.Menus;

namespace Quillmere.Game.Tests.Menus;

public sealed class LevelPagesTests
{
    [Theory]
    // twenty levels, ten slots: two pages of ten, then the page of the notice
    [InlineData(20, 10, 2, new[] { 10, 10, 0 })]
    // eight slots: the third page holds levels 17–20 in slots 0–3
    [InlineData(20, 8, 3, new[] { 8, 8, 4, 0 })]
    [InlineData(5, 10, 1, new[] { 5, 0 })]
    public void Pages_hold_the_levels_in_order_and_end_with_the_notice_page(int levels, int slots, int maxPage, int[] buttons)
    {
        Assert.Equal(maxPage, LevelPages.MaxLevelPage(levels, slots));
        for (var page = 0; page <= maxPage; page++)
        {
            Assert.Equal(buttons[page], LevelPages.ButtonsOnPage(page, levels, slots));
        }
        Assert.Equal(16, LevelPages.LevelIndex(2, 0, 8));
    }

    [Theory]
    [InlineData(-3, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(7, 2, 2)]
    public void A_stored_page_is_brought_into_range(int stored, int maxPage, int shown) =>
        Assert.Equal(shown, LevelPages.Clamp(stored, maxPage));
}
