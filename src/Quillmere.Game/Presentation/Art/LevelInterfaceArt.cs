using System.Globalization;
using Quillmere.Toolkit.Atlases;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The level interface's own pictures: the count-down words "CountDown_Ready" and
/// "CountDown_Go", the loading tips' pictures "Tip0_Pic" … "Tip22_Pic" and the icons the toolkit's set
/// lacks (play, retry, levels, share …), drawn by code and added to the interface atlas.</summary>
public static class LevelInterfaceArt
{
    /// <summary>The name of tip <paramref name="index"/>'s picture.</summary>
    public static string TipPictureName(int index) => "Tip" + index.ToString(CultureInfo.InvariantCulture) + "_Pic";

    /// <summary>The names of every picture this art adds.</summary>
    public static IReadOnlyList<string> PictureNames { get; } =
        [.. new[] { "CountDown_Ready", "CountDown_Go" }, .. Enumerable.Range(0, TipArt.Count).Select(TipPictureName), .. IconArt.Names];

    /// <summary>Draws the pictures and adds them to <paramref name="atlas"/>.</summary>
    public static void AddTo(UIAtlas atlas)
    {
        atlas.AddSprite("CountDown_Ready", CountDownArt.Ready());
        atlas.AddSprite("CountDown_Go", CountDownArt.Go());
        for (var i = 0; i < TipArt.Count; i++)
        {
            atlas.AddSprite(TipPictureName(i), TipArt.Draw(i));
        }
        foreach (var icon in IconArt.Names)
        {
            atlas.AddSprite(icon, IconArt.Draw(icon));
        }
    }
}
