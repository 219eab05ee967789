using System.Globalization;
using Quillmere.Toolkit.Atlases;
using Quillmere.Toolkit.Drawing;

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

    /// <summary>Adds the pictures to <paramref name="atlas"/>: read from the generated-asset cache, or drawn side
    /// by side on the thread pool when they are not there.</summary>
    public static void AddTo(UIAtlas atlas)
    {
        var pictures = CachedPictures.GetOrDrawAll(typeof(LevelInterfaceArt), "LevelInterface", PictureNames, Draw);
        for (var i = 0; i < PictureNames.Count; i++)
        {
            atlas.AddSprite(PictureNames[i], pictures[i]);
        }
    }

    static UIImage Draw(string name) => name switch
    {
        "CountDown_Ready" => CountDownArt.Ready(),
        "CountDown_Go" => CountDownArt.Go(),
        _ when name.StartsWith("Tip", StringComparison.Ordinal) => TipArt.Draw(int.Parse(name.AsSpan(3, name.Length - "Tip".Length - "_Pic".Length), CultureInfo.InvariantCulture)),
        _ => IconArt.Draw(name),
    };
}
