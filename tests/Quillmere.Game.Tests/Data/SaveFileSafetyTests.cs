/*
 * Checks that a save is written to a temporary file first and only then takes the place of the old
 * one, so a failure part-way leaves the old save readable. WriteTemporary stands for a save that
 * stops before the rename, and small coin counts mark which save a later load returns. Each test
 * works in its own SaveFolder.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class SaveFileSafetyTests
{
    static GameData TreeWithCoins(int coins)
    {
        var tree = GameDataControl.FreshGame(2, 3, SystemLanguage.English);
        tree.userData.coin = coins;
        return tree;
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_old_file_intact_and_loadable()
    {
        using var folder = new SaveFolder();
        XMLManager.Save(TreeWithCoins(120));
        var before = File.ReadAllText(folder.SaveFile);

        XMLManager.WriteTemporary(TreeWithCoins(999), null);

        Assert.True(File.Exists(folder.TemporaryFile));
        Assert.Equal(before, File.ReadAllText(folder.SaveFile));
        Assert.Equal(120, XMLManager.Load()!.userData.coin);
    }

    [Fact]
    public void The_next_save_after_an_interrupted_one_replaces_the_leftover_and_leaves_one_file()
    {
        using var folder = new SaveFolder();
        XMLManager.Save(TreeWithCoins(1));
        XMLManager.WriteTemporary(TreeWithCoins(2), null);
        // a longer leftover shows that the new temporary file is written from empty
        File.AppendAllText(folder.TemporaryFile, new string(' ', 5000) + "<junk>");

        XMLManager.Save(TreeWithCoins(3));

        Assert.False(File.Exists(folder.TemporaryFile));
        Assert.Equal(3, XMLManager.Load()!.userData.coin);
        // The folder must hold the save file and nothing else, so neither a leftover nor a backup
        // may remain.
        Assert.Equal([XMLManager.fileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_cannot_create_its_file_fails_loudly_and_keeps_the_old_file()
    {
        using var folder = new SaveFolder();
        XMLManager.Save(TreeWithCoins(50));
        // a folder in the temporary file's place makes the file system refuse the write
        Directory.CreateDirectory(folder.TemporaryFile);

        Assert.ThrowsAny<Exception>(() => XMLManager.Save(TreeWithCoins(60)));
        // Writing raw text must fail in the same way as Save, and the load below shows that
        // neither attempt touched the old file.
        Assert.ThrowsAny<Exception>(() => XMLManager.WriteString("<GameData />"));

        Assert.Equal(50, XMLManager.Load()!.userData.coin);
    }

    [Fact]
    public void Text_written_as_a_whole_is_read_back_unchanged()
    {
        using var folder = new SaveFolder();
        // Replaces the fresh game's name with characters outside ASCII, so that writing and
        // reading have to agree on the encoding.
        var text = XMLManager.ToText(TreeWithCoins(7)).Replace("Player", "玩家");

        XMLManager.WriteString(text);

        Assert.Equal(text, XMLManager.ReadString());
        Assert.Equal("玩家", XMLManager.Load()!.userData.id);
    }
}
