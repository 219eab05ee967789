/*
 * Runs the whole game on damaged saves. Each case takes the progress save of SaveRepairTests,
 * damages it in one way with a seeded random source, and puts it in the data folder before the
 * host starts. Level0 must then reach play and stay there. Afterwards the folder decides which
 * check applies: a file kept aside must equal the damaged bytes, and otherwise a further repair of
 * the live tree must find nothing to do.
 */
using System.Text;
using System.Text.RegularExpressions;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.Data;

/// <summary>Saves damaged in the ways files get damaged: whatever the damage, the game starts, a level
/// plays, and either the save loaded with its values in range or the file was kept aside unchanged.</summary>
[Collection("Serial")]
public sealed partial class SaveMutationTests
{
    public enum Damage
    {
        Truncated,
        BitFlipped,
        WrongType,
        OutOfRange,
        MissingRecord,
    }

    static readonly string[] WrongTypes = ["TRUE", "1,5", "", "99999999999", "x", "1.5e"];
    static readonly string[] OutOfRange = ["-1", "8", "2147483647", "-2147483648", "NaN", "-INF", "1e39", "-99999"];
    /// <summary>
    /// The first four names are whole parts of the file, the last two single array records, of
    /// which the first in the text is hit.
    /// </summary>
    static readonly string[] Records = ["userData", "ballDataSaveArray", "levelDataSaveArray", "settingData", "BallDataSave", "LevelDataSave"];

    /// <summary>
    /// Matches an element without attributes that holds only text. Containers do not match because
    /// their content has a further &lt;, and the back-reference makes the end tag fit the start
    /// tag.
    /// </summary>
    [GeneratedRegex("<(\\w+)>([^<]*)</\\1>")]
    private static partial Regex Scalar();

    public static TheoryData<Damage, int> Cases()
    {
        var cases = new TheoryData<Damage, int>();
        // Five kinds of damage with three seeds each give 15 cases.
        foreach (var damage in Enum.GetValues<Damage>())
        {
            for (var seed = 1; seed <= 3; seed++)
            {
                cases.Add(damage, seed);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_starts_the_game_plays_a_level_and_is_either_repaired_or_kept_aside(Damage damage, int seed)
    {
        // The damage number is far smaller than the factor, so each pair of damage and seed gets
        // its own random sequence, the same on each run.
        var random = new System.Random(seed * 7919 + (int)damage);
        var damaged = Mutate(SaveRepairTests.ProgressSave(), damage, random);
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.SaveFile, damaged);
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            // Allows up to 2400 frames, since the level does not begin in the InGame state.
            host.RunUntil(() => LevelCenter.Instance is { gameState: GameState.InGame }, maxFrames: 60 * 40);
            Assert.NotNull(LevelCenter.Instance!.player);
            host.Step(120);
            Assert.Equal(GameState.InGame, LevelCenter.Instance!.gameState);

            var live = GameDataControl.gameData;
            Assert.True(SaveDataCompleteness.IsComplete(live));
            var kept = Directory.GetFiles(folder.Path, XMLManager.UnreadablePrefix + "*");
            if (kept.Length == 1)
            {
                Assert.Equal(damaged, File.ReadAllBytes(kept[0]));
                // The progress save has 4321 coins, so 0 shows that the live tree is a fresh game
                // and not a partly read one.
                Assert.Equal(0, live.userData.coin);
            }
            else
            {
                Assert.Empty(kept);
                // nothing left to repair: every value the game indexes or angles by is in range
                Assert.Empty(SaveDataRepair.Repair(live, GameDataControl.FreshGame(live.ballDataSaveArray.Length, live.levelDataSaveArray.Length, SystemLanguage.English), Time.utcNow));
            }
        }
        finally
        {
            // The live tree is static and outlives the host, so it is dropped even after a
            // failure; otherwise the next test would get this one's data.
            GameDataControl.ForgetLiveTree();
        }
    }

    static byte[] Mutate(string text, Damage damage, System.Random random)
    {
        switch (damage)
        {
            case Damage.Truncated:
                // The end tag of the root and its newline take 12 characters, and the upper bound
                // is exclusive, so the cut removes at least that whole tag. At least a tenth of
                // the text remains.
                return Encoding.UTF8.GetBytes(text[..random.Next(text.Length / 10, text.Length - 12)]);
            case Damage.BitFlipped:
                var bytes = Encoding.UTF8.GetBytes(text);
                // Flips one bit of one byte. The result can be a harmless other digit, broken
                // markup or invalid UTF-8, so either outcome of the test is possible.
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case Damage.WrongType:
                return Encoding.UTF8.GetBytes(ReplaceScalar(text, random, WrongTypes[random.Next(WrongTypes.Length)]));
            case Damage.OutOfRange:
                // Limited to numeric elements, because a number out of range means nothing in a
                // name or a boolean.
                return Encoding.UTF8.GetBytes(ReplaceScalar(text, random, OutOfRange[random.Next(OutOfRange.Length)], numbersOnly: true));
            default:
                var record = Records[random.Next(Records.Length)];
                var start = text.IndexOf("<" + record + ">", StringComparison.Ordinal);
                // The 3 stands for the characters around the name in the end tag: <, / and >.
                var end = text.IndexOf("</" + record + ">", start, StringComparison.Ordinal) + record.Length + 3;
                // Half of the cases drop the record, the others leave a null entry in its place.
                // The xsi prefix can be used because ToText declares it on the root.
                var cut = random.Next(2) == 0
                    ? text.Remove(start, end - start)
                    : text.Remove(start, end - start).Insert(start, "<" + record + " xsi:nil=\"true\" />");
                return Encoding.UTF8.GetBytes(cut);
        }
    }

    static string ReplaceScalar(string text, System.Random random, string value, bool numbersOnly = false)
    {
        // Names, booleans and dates do not parse as a double and so fall out of the choice when
        // only numbers are wanted.
        var scalars = Scalar().Matches(text).Where(m => !numbersOnly || double.TryParse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture, out _)).ToArray();
        var chosen = scalars[random.Next(scalars.Length)];
        var name = chosen.Groups[1].Value;
        return text.Remove(chosen.Index, chosen.Length).Insert(chosen.Index, "<" + name + ">" + value + "</" + name + ">");
    }
}
