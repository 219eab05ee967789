using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Replays;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

// The level page's "watch best run" buttons: on every finished level whose best run is kept, a small
// button on its level button that watches that run in the level.
public partial class SelectCenter
{
    void ShowWatchBest(GameObject button, int levelIndex, LevelDataSave level)
    {
        if (button.transform.Find("WatchBest") is not { } watch)
        {
            return;
        }
        var shown = !level.locked && level.rank != -1 && LevelBuilt(levelIndex) && File.Exists(ReplayStore.BestPath(levelIndex));
        watch.gameObject.SetActive(shown);
    }

    /// <summary>A level button's "watch best run": loads the level to show its best replay.</summary>
    public void OnPressWatchBest(GameObject btn)
    {
        var levelButton = btn != null ? btn.transform.parent : null;
        if (levelButton == null || levelButton.Find("Index")?.GetComponent<UILabel>() is not { } number
            || !int.TryParse(number.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            return;
        }
        var index = shown - 1;
        if (ReplayStore.LoadBest(index) is not { } best || best.DecodePoses() == null)
        {
            // the file was refused (the log says why) or is gone: the page no longer offers it
            btn!.SetActive(false);
            return;
        }
        ReplayViewer.Watch(best);
        SceneManager.LoadScene(LevelSceneName(index));
    }
}
