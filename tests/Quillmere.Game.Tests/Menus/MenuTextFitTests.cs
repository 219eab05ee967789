/*
 * Runs one menu state per row in language 0 or 1 and measures the labels on it. Story and Start
 * are scenes of their own, while the other screen names stand for states of the Select scene,
 * which the switch brings about after the load. The local Check adds its findings to one shared
 * list and never fails by itself, so a run goes through all balls or dialog texts before the
 * closing assert reports everything together.
 */
using Quillmere.Game.Menus;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

/// <summary>Every label the menus show, in both languages, has a glyph for each character and fits its
/// box: no missing-glyph boxes, no text running out of its frame.</summary>
public sealed class MenuTextFitTests
{
    public static TheoryData<string, int> Screens() => new()
    {
        { "Story", 0 }, { "Story", 1 }, { "Start", 0 }, { "Start", 1 },
        { "LevelPage", 0 }, { "LevelPage", 1 }, { "BallPanel", 0 }, { "BallPanel", 1 },
        { "Dialogs", 0 }, { "Dialogs", 1 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_has_all_its_glyphs_and_fits_its_box(string screen, int language)
    {
        using var scene = MenuScene.Load(screen is "Story" or "Start" ? screen : "Select", save =>
        {
            save.settingData.language = language;
            // With the flag cleared, the Start scene goes to its start panel without opening the
            // profile first.
            save.userData.neverSetID = false;
        });
        var problems = new List<string>();
        void Check()
        {
            foreach (var label in Object.FindObjectsOfType<UILabel>())
            {
                if (!label.isActiveAndEnabled || string.IsNullOrEmpty(label.text))
                {
                    continue;
                }
                var size = label.printedSize;
                if (!label.allGlyphsResolved)
                {
                    problems.Add($"{label.name}: a character without a glyph in \"{label.text}\"");
                }
                // One unit of overrun is tolerated: in a box 100 wide a print of 101 passes and
                // 101.5 is reported.
                if (size.x > label.width + 1f || size.y > label.height + 1f)
                {
                    problems.Add($"{label.name}: \"{label.text}\" prints {size.x:0}×{size.y:0} in a {label.width}×{label.height} box");
                }
            }
        }
        scene.Settle();
        switch (screen)
        {
            case "BallPanel":
                for (var i = 0; i < Quillmere.Game.Data.BallDatabase.Instance!.ballTemplates.Length; i++)
                {
                    // SelectBall takes no argument, so the index has to be in the save before the
                    // call.
                    MenuScene.Save.userData.ballIndex = i;
                    SelectCenter.Instance!.SelectBall();
                    scene.Host.Step();
                    Check();
                }
                break;
            case "Dialogs":
                foreach (var key in new[] { "ConfirmUnlockAllLevels", "NotEnoughCoin", "NeedStars_1", "NeedPassPreviousLevel", "MoreLevels", "ConfirmReset", "ResetDone", "PermissionReq" })
                {
                    // The three dialog labels get the same key, so a text is tried against more
                    // than one box size.
                    GameObject.Find("LabelConfirm")!.GetComponent<Quillmere.Toolkit.Languages.UILocalize>()!.key = key;
                    GameObject.Find("LabelNoti")!.GetComponent<Quillmere.Toolkit.Languages.UILocalize>()!.key = key;
                    GameObject.Find("PanelMessageLabel")!.GetComponent<Quillmere.Toolkit.Languages.UILocalize>()!.key = key;
                    scene.Host.Step();
                    Check();
                }
                break;
            default:
                Check();
                break;
        }
        // Check runs once per ball or key, so a label that fails the same way in several passes is
        // listed once.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems.Distinct()));
    }
}
