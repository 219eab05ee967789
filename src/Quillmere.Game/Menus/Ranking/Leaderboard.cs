/*
 * Builds a made-up ranking for one level at a time. Awake finds the labels and buttons and calls
 * Reset, which draws the player counts and the rivals of all levels into lbls; Start then builds
 * the rows, so the draw has to come first. The arrow buttons and ShowList change leaderboardindex
 * and call UpdateLeaderboardContent, which discards the old rows and makes new ones from lbls and
 * the saved level data. UpdateContent fills a single row and refreshes the title and arrows, which
 * depend on the same index.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Services;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus.Ranking;

/// <summary>The leaderboard on "LeaderboardContentMount": for one level at a time the ten fastest rivals,
/// the player placed by the best time, and the last place, built as copies of a row template. Nothing comes
/// from a server: the rivals are drawn from fixed lists, seeded per level, and the player counts at random.</summary>
public partial class Leaderboard : MonoBehaviour, ILeaderboardList
{
    const string Dots = "....................";
    static readonly Color PlayerRowColor = new(1f, 0.57f, 0f, 1f);

    public GameObject? uiLeaderboardContentTemplate;
    public GameObject? uiTotalPlayer;
    public GameObject? uiOnlinePlayer;
    public GameObject? uiBtnPreviousLeaderboard;
    public GameObject? uiBtnNextLeaderboard;
    public GameObject? uiLeaderboardIndexLabel;
    public int leaderboardindex;
    public int totalPlayerNum;
    public float contentHeight = 50f;
    public LeaderboardLevel[] lbls = [];
    public LevelDataSave? lds;
    /// <summary>
    /// Players per second of playing time. It scales both the total count and the player's own
    /// rank, so the two stay in proportion.
    /// </summary>
    public float playerRankPara = 102f;

    public override void Awake()
    {
        uiTotalPlayer = GameObject.Find("TotalPlayer_Num");
        uiOnlinePlayer = GameObject.Find("OnlinePlayer_Num");
        uiBtnPreviousLeaderboard = GameObject.Find("ButtonPreviousLeaderboard");
        uiBtnNextLeaderboard = GameObject.Find("ButtonNextLeaderboard");
        uiLeaderboardIndexLabel = GameObject.Find("LeaderboardIndex");
        Reset();
    }

    public override void Start() => UpdateLeaderboardContent();

    /// <summary>Draws the player counts and every level's rivals.</summary>
    public void Reset()
    {
        // The seed is the clock's second, 0 to 59, so two resets in the same second value draw the
        // same counts. The counts are drawn before the rivals, whose drawing leaves the generator
        // on a fixed sequence.
        Random.InitState(GameClock.UtcNow.Second);
        // With the default 102 the factor lies between 97 and 107; a draw of exactly 102 gives 102
        // * 3599.99 = 367198.98, truncated to 367198.
        totalPlayerNum = (int)(Random.Range(playerRankPara - 5f, playerRankPara + 5f) * 3599.99);
        SetLabel(uiTotalPlayer, totalPlayerNum.ToString(CultureInfo.InvariantCulture));
        // Between a tenth and half of the total, rounded to a whole number only when shown.
        var online = Random.Range(0.1f, 0.5f) * totalPlayerNum;
        SetLabel(uiOnlinePlayer, online.ToString("F0", CultureInfo.InvariantCulture));
        lbls = new LeaderboardLevel[SystemData.totalLevelNumber];
        for (var i = 0; i < lbls.Length; i++)
        {
            lbls[i] = LeaderboardRivals.Draw(i);
        }
        // later users of the generator must not see the fixed sequence of the last level
        Random.InitState(GameClock.UtcNow.Second);
    }

    /// <summary>Rebuilds the rows for <see cref="leaderboardindex"/> from the rivals and the save.</summary>
    public void UpdateLeaderboardContent()
    {
        // taken out at once, so the rows of this build are the only children from now on
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            // Detaching a child shifts the ones after it down by one, which is why the loop runs
            // from the last child to the first.
            var old = transform.GetChild(i).gameObject;
            old.transform.SetParent(null, false);
            Destroy(old);
        }
        var levels = GameDataControl.gameData.levelDataSaveArray;
        // The index must fit both the save and the drawn rivals, so the shorter array sets the
        // limit. The inner Max keeps that limit at 0 when either is empty, because Math.Clamp
        // throws if its maximum is below its minimum.
        leaderboardindex = Math.Clamp(leaderboardindex, 0, Math.Max(0, Math.Min(levels.Length, lbls.Length) - 1));
        lds = levels.Length > leaderboardindex ? levels[leaderboardindex] : null;
        // The old rows are already gone here, so a level without data shows an empty list.
        if (lds == null || lbls.Length == 0)
        {
            return;
        }
        for (var i = 0; i < 10; i++)
        {
            UpdateContent(i, true, false, false);
        }
        UpdateContent(10, false, false, false);
        // A rank of -1 means the level is not finished: the last place follows the dots in row 11
        // and the player stands below it in row 12. Otherwise the player takes row 11, a second
        // row of dots row 12 and the last place row 13.
        if (lds.rank == -1)
        {
            UpdateContent(11, true, true, false);
            UpdateContent(12, true, false, true);
        }
        else
        {
            UpdateContent(11, true, false, true);
            UpdateContent(12, false, false, false);
            UpdateContent(13, true, true, false);
        }
        ScrollToTop();
    }

    public void OnPressPreviousLeaderboard()
    {
        leaderboardindex = Math.Max(leaderboardindex - 1, 0);
        UpdateLeaderboardContent();
    }

    public void OnPressNextLeaderboard()
    {
        // Stops at the last level of the game; UpdateLeaderboardContent may lower the index
        // further to fit the arrays.
        leaderboardindex = Math.Min(leaderboardindex + 1, SystemData.totalLevelNumber - 1);
        UpdateLeaderboardContent();
    }

    /// <summary>Shows the list of the level of zero-based index <paramref name="levelNum"/>.</summary>
    public void ShowList(int levelNum)
    {
        leaderboardindex = levelNum;
        UpdateLeaderboardContent();
    }

    /// <summary>The rank shown for a best time: players per second of it, truncated.</summary>
    public static int PlayerRank(float bestTime, float playerRankPara) => (int)(bestTime * playerRankPara);

    /// <summary>
    /// The flags choose the row's kind: result false gives dots, then player is tested before end,
    /// and with neither set the row is rival i, so i must then be a valid index into lbList. In
    /// every case i also sets the row's height in the list.
    /// </summary>
    void UpdateContent(int i, bool result, bool end, bool player)
    {
        if (uiLeaderboardContentTemplate == null || lds == null)
        {
            return;
        }
        // made under the mount, so its widgets find the clipped panel from the start
        var row = Instantiate(uiLeaderboardContentTemplate, transform.position, Quaternion.identity, transform);
        row.transform.localScale = Vector3.one;
        // Rows hang downwards from the mount: with the default height of 50, row 3 sits at y =
        // -150.
        row.transform.localPosition = new Vector3(0f, -contentHeight * i, 0f);
        var ranking = Child(row, "0_Ranking");
        var id = Child(row, "1_ID");
        var country = Child(row, "2_Country");
        var score = Child(row, "3_Score");
        // The dots row borrows the country label, centred on the row, and hides the other three
        // cells.
        if (!result)
        {
            ranking?.SetActive(false);
            id?.SetActive(false);
            score?.SetActive(false);
            if (country != null && country.GetComponent<UILabel>() is { } dots)
            {
                dots.pivot = UIWidget.Pivot.Center;
                country.transform.localPosition = Vector3.zero;
                dots.text = Dots;
            }
        }
        else if (player)
        {
            var user = GameDataControl.gameData.userData;
            SetLabel(id, user.id ?? "");
            SetLabel(country, LeaderboardRivals.CodeOf(user.country));
            if (lds.rank == -1)
            {
                // An unfinished level has no time to rank, so both cells get localization keys
                // instead of numbers.
                Bind(ranking, "NoRanking");
                Bind(score, "NotFinished");
            }
            else
            {
                // At the default 102, a best time of 60 seconds shows rank 6120.
                SetLabel(ranking, PlayerRank(lds.bestTime, playerRankPara).ToString(CultureInfo.InvariantCulture));
                SetLabel(score, MyTools.TimeToStringMSC(lds.bestTime));
            }
            if (row.GetComponentInChildren<UISprite>() is { } background)
            {
                background.color = PlayerRowColor;
            }
        }
        else if (end)
        {
            var last = lbls[leaderboardindex].lbEndList[0];
            // The last place is ranked at the total player count, matching the number shown in the
            // total label.
            SetLabel(ranking, totalPlayerNum.ToString(CultureInfo.InvariantCulture));
            SetLabel(id, last.id);
            SetLabel(country, LeaderboardRivals.CodeOf(last.country));
            SetLabel(score, MyTools.TimeToStringMSC(last.score));
        }
        else
        {
            var rival = lbls[leaderboardindex].lbList[i];
            SetLabel(ranking, (i + 1).ToString(CultureInfo.InvariantCulture));
            SetLabel(id, rival.id);
            SetLabel(country, LeaderboardRivals.CodeOf(rival.country));
            SetLabel(score, MyTools.TimeToStringMSC(rival.score));
        }
        // Runs for every row but depends only on the index, so the repeats change nothing. The
        // first level hides the previous arrow and the last level the next one.
        SetShown(uiBtnPreviousLeaderboard, leaderboardindex != 0);
        SetShown(uiBtnNextLeaderboard, leaderboardindex != SystemData.totalLevelNumber - 1);
        SetLabel(uiLeaderboardIndexLabel, Title(leaderboardindex));
    }

    /// <summary>"LEVEL 1" (in Chinese "第 1 关"), two blanks and the level's name.</summary>
    public static string Title(int index)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var heading = GameDataControl.gameData.settingData.language == 0 ? "第 " + number + " 关" : "LEVEL " + number;
        // The heading counts from one and the name key from zero: index 2 gives "LEVEL 3" and the
        // key "LevelName_2".
        return heading + "  " + Localization.Get("LevelName_" + index.ToString(CultureInfo.InvariantCulture));
    }

    static GameObject? Child(GameObject row, string name) => MyTools.FindInChildren(row, name);

    static void Bind(GameObject? owner, string key)
    {
        if (owner != null)
        {
            // Reuses a localizer already on the label, so the object does not end up with two of
            // them.
            var localize = owner.GetComponent<UILocalize>() ?? owner.AddComponent<UILocalize>();
            localize.key = key;
        }
    }

    static void SetLabel(GameObject? owner, string text)
    {
        // A missing object or label is skipped, so a scene or template lacking one still gets the
        // rest of its texts.
        if (owner != null && owner.GetComponent<UILabel>() is { } label)
        {
            label.text = text;
        }
    }

    static void SetShown(GameObject? owner, bool value)
    {
        if (owner != null && owner.activeSelf != value)
        {
            owner.SetActive(value);
        }
    }
}
