/*
 * Damages a valid save at random, thousands of times, and checks that the game gets a complete
 * data tree each time. Each case mutates the same original bytes, writes them as the save file,
 * drops the live tree and reads GameDataControl.gameData, which loads again. A second, direct load
 * then sorts the case into loaded or fresh, and both counts must be large enough at the end.
 */
using System.Text;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class SaveFileFuzzTests
{
    const int Cases = 3000;
    /// <summary>
    /// Mixes characters with a meaning in XML, pieces of numbers and dates, and one character that
    /// takes three bytes in UTF-8.
    /// </summary>
    const string Noise = "<>/&;\"'= \n\t-.0123456789eINFaTZ:+玩";

    [Fact]
    public void Every_mutated_save_file_either_loads_completely_or_starts_a_fresh_game()
    {
        using var game = new GameHost();
        var folder = game.Folder;
        var original = GameDataControl.FreshGame(8, 20, SystemLanguage.English);
        original.userData.coin = 345;
        original.userData.lastSignTime = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);
        original.levelDataSaveArray[3].rank = 2;
        original.levelDataSaveArray[3].bestTime = 101.37f;
        var text = XMLManager.ToText(original);
        // The fixed seed makes each run produce the same cases, so the case number in a failure
        // message can be reproduced.
        var random = new System.Random(20261223);
        var loaded = 0;
        var fresh = 0;

        for (var i = 0; i < Cases; i++)
        {
            var bytes = Mutate(Encoding.UTF8.GetBytes(text), random);
            File.WriteAllBytes(folder.SaveFile, bytes);
            // Without this the tree of the previous case would stay live and the new file would
            // not be read.
            GameDataControl.ForgetLiveTree();

            var tree = GameDataControl.gameData;

            Assert.True(SaveDataCompleteness.IsComplete(tree), $"case {i} left holes in the live tree");
            Assert.True(tree.ballDataSaveArray.Length >= 8, $"case {i}: balls");
            Assert.True(tree.levelDataSaveArray.Length >= SystemData.totalLevelNumber, $"case {i}: levels");
            Assert.False(tree.settingData.mute);
            // Null means the file gave no usable save, so the live tree must be a fresh game and
            // not hold the original's 345 coins.
            if (XMLManager.Load() is null)
            {
                fresh++;
                Assert.Equal("Player", tree.userData.id);
                Assert.Equal(0, tree.userData.coin);
            }
            else
            {
                loaded++;
            }
        }

        // both outcomes must have been exercised, or the mutations prove nothing
        Assert.InRange(loaded, Cases / 20, Cases);
        // With 3000 cases, at least 150 must end each way.
        Assert.InRange(fresh, Cases / 20, Cases);
    }

    static byte[] Mutate(byte[] file, System.Random random)
    {
        var bytes = new List<byte>(file);
        // The upper bound is exclusive, so a file gets one to three mutations. The loop also stops
        // once the file is empty, because there is no byte left to index.
        var mutations = random.Next(1, 4);
        for (var m = 0; m < mutations && bytes.Count > 0; m++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 1:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 40), bytes.Count - at));
                    break;
                case 2:
                    var length = Math.Min(random.Next(1, 80), bytes.Count - at);
                    // GetRange copies the bytes before the insertion shifts them, so a piece of
                    // the file is doubled at another place.
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                case 3:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Noise[random.Next(Noise.Length)].ToString()));
                    break;
                case 4:
                    // Working on bytes and not on characters can also produce sequences that are
                    // not valid UTF-8.
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 5:
                    // Between elements this is an unknown element to be skipped; inside a tag or a
                    // value it damages the document.
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes("<extra a=\"1\"><inner>text</inner></extra>"));
                    break;
                default:
                    // a digit or letter of a value changed in place: mostly still well-formed XML
                    bytes[at] = (byte)"0123456789-.eE"[random.Next(14)];
                    break;
            }
        }
        return bytes.ToArray();
    }
}
