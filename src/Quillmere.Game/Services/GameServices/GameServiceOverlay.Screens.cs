/*
 * Fills the service's card with either the achievement tiles or one score board. Build calls one
 * of the two build methods after drawing the card and before adding the close button, and
 * ShowBoard removes the widgets and runs Build again for another board. Both methods therefore
 * keep no widget references and read everything afresh from the service and boardIndex. Positions
 * are offsets from the centre of the parent, so a tile or row carries its contents with it.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Toolkit.Text;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Services.GameServices;

// The two screens: the achievements in two columns, each with its title, description and a bar of its
// progress; and one level's score board with the player's best runs, their dates and balls.
public sealed partial class GameServiceOverlay
{
    const int TileWidth = 440;
    /// <summary>
    /// Tiles step down by 76 from 192, so the sixth row ends at -223, just above the close button's
    /// top edge at -240; a seventh row would run into the button.
    /// </summary>
    const int TileHeight = 70;

    void BuildAchievements()
    {
        Label("ServiceTitle", Chinese ? "成就" : "Achievements", 40, new Vector2(0f, 252f), CardWidth - 80, 52, Gold, transform);
        if (service == null)
        {
            return;
        }
        var language = Chinese ? 0 : 1;
        var definitions = service.achievementDefinitions;
        // Only achievements reported at least once are in here; for the others the lookup below
        // leaves the state null, and their tile shows locked at 0%.
        var progress = service.Achievements().ToDictionary(achievement => achievement.id, StringComparer.Ordinal);
        var earned = 0;
        // Rounded up so that an odd tile goes to the left column: 7 achievements give 4 rows,
        // indices 0 to 3 left and 4 to 6 right. With no achievements rows is 0, but the loop that
        // divides by it does not run.
        var rows = (definitions.Count + 1) / 2;
        for (var i = 0; i < definitions.Count; i++)
        {
            var column = i / rows;
            var row = i % rows;
            var centre = new Vector2(column == 0 ? -228f : 228f, 192f - row * (TileHeight + 6f));
            progress.TryGetValue(definitions[i].id, out var state);
            if (state is { completed: true })
            {
                // Counted over the definitions, so stored progress for an id the content no longer
                // lists cannot push the total past the count.
                earned++;
            }
            Tile(definitions[i].description, state, language, centre, "Achievement_" + definitions[i].id);
        }
        var summary = earned.ToString(CultureInfo.InvariantCulture) + " / " + definitions.Count.ToString(CultureInfo.InvariantCulture);
        Label("ServiceSummary", (Chinese ? "已获得 " : "Earned ") + summary, 20, new Vector2(-330f, -276f), 240, 30, Pale, transform);
    }

    void Tile(GameAchievementDescription description, GameAchievement? state, int language, Vector2 centre, string name)
    {
        var tile = Sprite(name, "PanelLight", 2, centre, TileWidth, TileHeight, transform);
        tile.type = UISprite.Type.Sliced;
        var done = state is { completed: true };
        // opaque: a widget's alpha dims the widgets on it
        tile.color = done ? new Color(0.62f, 0.5f, 0.22f, 1f) : new Color(0.3f, 0.34f, 0.46f, 1f);
        var icon = Sprite(name + "_Icon", done ? "Icon_Star" : "Icon_Lock", 3, new Vector2(-190f, 0f), 44, 44, tile.transform);
        icon.color = done ? Gold : new Color(0.6f, 0.64f, 0.72f, 1f);
        var title = Label(name + "_Title", description.Title(language), 22, new Vector2(20f, 17f), 360, 28, Color.white, tile.transform);
        title.alignment = TextAlignment.Left;
        var text = Label(name + "_Text", description.Description(language), 16, new Vector2(20f, -6f), 360, 22, Pale, tile.transform);
        text.alignment = TextAlignment.Left;
        var percent = state?.percentComplete ?? 0.0;
        var track = Sprite(name + "_Track", "Track", 3, new Vector2(-10f, -25f), 320, 8, tile.transform);
        track.type = UISprite.Type.Sliced;
        if (percent > 0)
        {
            // At least 10 wide so that slight progress stays visible: 1% would be only 3.
            var width = Math.Max(10, (int)(320 * percent / 100.0));
            // A sprite is placed by its centre, so the fill moves left by half the missing width
            // to keep its left edge on the track's: at 50% it is 160 wide, centred at -90, and
            // both start at -170.
            var fill = Sprite(name + "_Fill", "Fill", 4, new Vector2(-10f - (320 - width) / 2f, -25f), width, 8, tile.transform);
            fill.type = UISprite.Type.Sliced;
            fill.color = done ? Gold : new Color(0.45f, 0.8f, 1f, 1f);
        }
        // Cut, not rounded, so 99.9 reads 99% and 100% appears only on an earned tile.
        Label(name + "_Percent", ((int)percent).ToString(CultureInfo.InvariantCulture) + "%", 16, new Vector2(186f, -24f), 60, 20, Color.white, tile.transform);
    }

    void BuildScoreBoard()
    {
        // Without boards boardIndex is still 0, so the lookup below would fail on the empty list.
        if (service == null || service.leaderboardIds.Count == 0)
        {
            return;
        }
        var id = service.leaderboardIds[boardIndex];
        Label("ServiceTitle", BoardTitle(boardIndex), 36, new Vector2(0f, 252f), CardWidth - 300, 52, Gold, transform);
        // The arrows appear only where a neighbouring board exists. The title is 300 narrower than
        // the card, ending at 330 on each side, which leaves room for the arrows starting at 342.
        if (boardIndex > 0)
        {
            Button("ServicePreviousBoard", "<", new Vector2(-390f, 252f), nameof(OnPressServicePreviousBoard), new Color(0.35f, 0.5f, 0.85f, 1f), 96);
        }
        if (boardIndex < service.leaderboardIds.Count - 1)
        {
            Button("ServiceNextBoard", ">", new Vector2(390f, 252f), nameof(OnPressServiceNextBoard), new Color(0.35f, 0.5f, 0.85f, 1f), 96);
        }
        Header(Chinese ? "名次" : "Rank", -330f);
        Header(Chinese ? "时间" : "Time", -150f);
        Header(Chinese ? "日期" : "Date", 80f);
        Header(Chinese ? "弹珠" : "Ball", 320f);
        var runs = service.Scores(id);
        if (runs.Count == 0)
        {
            Label("ServiceEmpty", Chinese ? "还没有成绩：通关后这里会记下你的最佳时间。" : "No runs yet: finish this course and your best times show here.", 22, new Vector2(0f, 40f), CardWidth - 120, 40, Pale, transform);
            return;
        }
        // Falls back to loading the templates when no ball database is present, once for all rows.
        var templates = BallDatabase.Instance != null ? BallDatabase.Instance.ballTemplates : BallDatabase.LoadTemplates();
        for (var i = 0; i < runs.Count; i++)
        {
            // Ten runs, the number a board keeps, reach down to -210, still clear of the close
            // button.
            var y = 150f - i * 40f;
            var row = Sprite("ServiceRun_" + i.ToString(CultureInfo.InvariantCulture), "PanelLight", 2, new Vector2(0f, y), CardWidth - 80, 36, transform);
            row.type = UISprite.Type.Sliced;
            row.color = i == 0 ? new Color(0.85f, 0.5f, 0.1f, 1f) : i % 2 == 0 ? new Color(0.3f, 0.34f, 0.46f, 1f) : new Color(0.24f, 0.27f, 0.38f, 1f);
            Label(row.name + "_Rank", (i + 1).ToString(CultureInfo.InvariantCulture), 22, new Vector2(-330f, 0f), 80, 30, Color.white, row.transform);
            // Scores are hundredths of a second: 4523 becomes 45.23 seconds.
            Label(row.name + "_Time", MyTools.TimeToStringMSC(runs[i].score / 100f), 22, new Vector2(-150f, 0f), 160, 30, Color.white, row.transform);
            Label(row.name + "_Date", runs[i].date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), 20, new Vector2(80f, 0f), 240, 30, Pale, row.transform);
            var ball = (int)runs[i].context;
            // A note that matches no ball leaves the cell empty instead of failing the whole
            // screen.
            if (ball >= 0 && ball < templates.Length)
            {
                var icon = Sprite(row.name + "_Ball", BallDatabase.KeyOf(templates[ball].name) + "_SmallIcon", 3, new Vector2(320f, 0f), 32, 32, row.transform);
                icon.color = Color.white;
            }
        }
    }

    /// <summary>
    /// The x values repeat those of the row cells below, so a column must be moved in both places.
    /// </summary>
    void Header(string text, float x) => Label("ServiceHeader_" + text, text, 18, new Vector2(x, 196f), 200, 26, Pale, transform);

    /// <summary>
    /// Takes the board's position as the level's index, so the ids must be in level order: index 0
    /// reads "LEVEL 1" but looks up "LevelName_0".
    /// </summary>
    static string BoardTitle(int index)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        return (Chinese ? "第 " + number + " 关" : "LEVEL " + number) + "  " +
            Toolkit.Languages.Localization.Get("LevelName_" + index.ToString(CultureInfo.InvariantCulture));
    }
}
