using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Scrolling;

namespace Quillmere.Game.Menus.Ranking;

// The rows scroll inside the clipped panel above them: a drag on a row or the mouse wheel (the rows carry
// the drag component), and the keys while the leaderboard is shown — the up and down arrows, W and S, the
// stick and the d-pad glide, Page Up and Page Down move a page, Home and End go to the ends.
public partial class Leaderboard
{
    const float GlideSpeed = 600f;

    UIScrollView? scrollView;

    UIScrollView? ScrollView => scrollView ??= GetComponentInParent<UIScrollView>();

    public override void Update()
    {
        var panels = UIPanelControl.Instance;
        if (panels == null || panels.currentPanelName != "PanelLeaderboardFake" || ScrollView is not { } view)
        {
            return;
        }
        var page = view.panelToScroll is { } panel ? panel.baseClipRegion.w - contentHeight : contentHeight * 6f;
        if (Input.GetKeyDown(KeyCode.PageDown))
        {
            view.MoveRelative(new Vector2(0f, page));
        }
        else if (Input.GetKeyDown(KeyCode.PageUp))
        {
            view.MoveRelative(new Vector2(0f, -page));
        }
        else if (Input.GetKeyDown(KeyCode.Home))
        {
            ScrollToTop();
        }
        else if (Input.GetKeyDown(KeyCode.End))
        {
            view.MoveRelative(new Vector2(0f, contentHeight * transform.childCount));
        }
        var vertical = Input.GetAxisRaw("Vertical");
        if (vertical != 0f)
        {
            // content moves up (positive) to show the rows below, as the down key asks
            view.MoveRelative(new Vector2(0f, -vertical * GlideSpeed * Time.unscaledDeltaTime));
        }
    }

    /// <summary>Brings the first row to the top of the clipped area.</summary>
    public void ScrollToTop() => ScrollView?.ResetPosition();
}
