/*
 * Builds the in-game share sheet out of interface widgets and returns it ready on screen. Show
 * makes the object, places it under the scene's interface root or makes it a root itself, fills in
 * the overlay's fields and then calls Build, which reads them. Build lays out dimmer, card, title,
 * picture, message, path and two buttons through the small helpers, which all end in Widget. The
 * buttons reach the overlay by method name, through messages sent to its own object.
 */
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Services.Sharing;

public sealed partial class ShareSheetOverlay
{
    /// <summary>
    /// With widgets centred on their positions, the card reaches 320 up and down, and the rows in
    /// Build fill it closely: title 300 to 244, frame 244 to -92, message -98 to -182, path -186 to
    /// -214, buttons -224 to -300. A taller row needs its neighbours moved.
    /// </summary>
    const int CardWidth = 880;
    const int CardHeight = 640;
    const int PictureWidth = 640;
    const int PictureHeight = 320;

    // above every panel of the game's interface, so the sheet covers the level and takes every touch
    const int SheetDepth = 1000;

    /// <summary>
    /// InGameShareSheet.ShareTo closes the sheet it still holds before it calls this.
    /// </summary>
    internal static ShareSheetOverlay Show(InGameShareSheet sheet, string body, string[] paths, string chooserTitle)
    {
        var sheetObject = new GameObject("ShareSheet");
        if (SceneRoot() is { } root)
        {
            sheetObject.transform.SetParent(root, false);
        }
        else
        {
            // a scene without an interface: the sheet is its own, and goes with it
            sheetObject.AddComponent<UIRoot>();
        }
        sheetObject.AddComponent<UIPanel>().depth = SheetDepth;
        var overlay = sheetObject.AddComponent<ShareSheetOverlay>();
        overlay.sheet = sheet;
        overlay.body = body;
        overlay.chooserTitle = chooserTitle;
        overlay.paths = paths;
        // Only the first path is previewed; with no path, or a picture that cannot be loaded, the
        // frame stays empty and the sheet still opens.
        overlay.picture = paths.Length > 0 ? LoadPicture(paths[0]) : null;
        overlay.Build();
        return overlay;
    }

    // the scene's own interface root; a sheet that is its own root may be on its way out
    static Transform? SceneRoot()
    {
        var roots = UIRoot.list;
        for (var i = 0; i < roots.Count; i++)
        {
            // Parenting a new sheet to an older sheet's root would tie it to that root's end, so
            // such roots are passed over and the first other one is taken.
            if (roots[i].GetComponent<ShareSheetOverlay>() == null)
            {
                return roots[i].transform;
            }
        }
        return null;
    }

    /// <summary>
    /// Widget depths give the stacking inside the panel: dimmer 0, card 1, frame 2, picture and
    /// labels 3, buttons 4, captions 5.
    /// </summary>
    void Build()
    {
        var dimmer = Sprite("ShareSheetDimmer", "White", 0, Vector2.zero, 1280, 720);
        dimmer.color = new Color(0f, 0f, 0f, 0.62f);
        dimmer.raycastTarget = true;
        dimmer.gameObject.AddComponent<UIStretch>();

        var card = Sprite("ShareSheetCard", "Panel", 1, Vector2.zero, CardWidth, CardHeight);
        card.type = UISprite.Type.Sliced;
        card.raycastTarget = true;

        Label("ShareSheetTitle", chooserTitle, 32, new Vector2(0f, 272f), CardWidth - 80, 56, Color.white);

        var frame = Sprite("ShareSheetPictureFrame", "PanelLight", 2, new Vector2(0f, 76f), PictureWidth + 16, PictureHeight + 16);
        frame.type = UISprite.Type.Sliced;
        if (picture != null)
        {
            var shown = Widget<UITexture>("ShareSheetPicture", 3, new Vector2(0f, 76f));
            // The 1200 by 675 poster is limited by height here: 320 / 675 is about 0.474, which
            // gives 568 by 320.
            var (width, height) = FitInside(picture.width, picture.height, PictureWidth, PictureHeight);
            shown.SetDimensions(width, height);
            shown.mainTexture = picture;
        }

        var message = Label("ShareSheetText", body, 22, new Vector2(0f, -140f), CardWidth - 96, 84, Color.white);
        // The body holds the share text, a line break and the store page, so a long text has two
        // lines left before the last.
        message.maxLineCount = 3;
        if (paths.Length > 0)
        {
            Label("ShareSheetPath", paths[0], 18, new Vector2(0f, -200f), CardWidth - 96, 28, new Color(0.72f, 0.78f, 0.88f, 1f));
        }

        // Only the button captions are chosen here, by the system's language; title and message
        // arrive already worded by the caller.
        var chinese = Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        // The handler travels as a string, and nameof keeps it in step when the method is renamed.
        Button("ShareSheetCancel", chinese ? "取消" : "Cancel", new Vector2(-160f, -262f), nameof(OnPressSheetCancel), new Color(0.55f, 0.59f, 0.68f, 1f));
        Button("ShareSheetShare", chinese ? "分享" : "Share", new Vector2(160f, -262f), nameof(OnPressSheetShare), new Color(0.27f, 0.72f, 0.40f, 1f));
    }

    /// <summary>The largest size of the picture's shape that fits the box, never enlarged.</summary>
    public static (int width, int height) FitInside(int width, int height, int boxWidth, int boxHeight)
    {
        // The 1 in the minimum stops enlarging, and the lower bound keeps thin pictures visible:
        // 2000 by 1 in a 640 by 320 box gives 640 by 1 instead of a height of 0.
        var scale = Math.Min(1f, Math.Min((float)boxWidth / width, (float)boxHeight / height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>
    /// Returns null both for a file that cannot be read, which is logged, and for bytes that do not
    /// decode as an image. Other exceptions go up through Show to whoever asked for the share.
    /// </summary>
    static Texture2D? LoadPicture(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The share sheet cannot show \"{path}\": {failure.Message}");
            return null;
        }
        var texture = new Texture2D(2, 2) { name = Path.GetFileName(path) };
        return texture.LoadImage(bytes) ? texture : null;
    }

    void Button(string name, string caption, Vector2 position, string handler, Color tint)
    {
        var background = Sprite(name, "ButtonWhite", 4, position, 260, 76);
        background.type = UISprite.Type.Sliced;
        background.color = tint;
        background.gameObject.AddComponent<UIButton>();
        var message = background.gameObject.AddComponent<UIButtonMessage>();
        message.target = gameObject;
        message.functionName = handler;
        // The caption is a child of the background, so its zero position is relative to the button
        // and it moves along with it.
        var label = Widget<UILabel>(name + "Label", 5, Vector2.zero, background.transform);
        label.SetDimensions(236, 60);
        label.fontSize = 28;
        label.text = caption;
    }

    UISprite Sprite(string name, string spriteName, int depth, Vector2 position, int width, int height)
    {
        var sprite = Widget<UISprite>(name, depth, position);
        sprite.spriteName = spriteName;
        sprite.SetDimensions(width, height);
        return sprite;
    }

    UILabel Label(string name, string text, int fontSize, Vector2 position, int width, int height, Color color)
    {
        var label = Widget<UILabel>(name, 3, position);
        label.SetDimensions(width, height);
        label.fontSize = fontSize;
        label.color = color;
        // the message is shown as it is sent, not read as colour markup
        label.supportEncoding = false;
        label.text = text;
        return label;
    }

    T Widget<T>(string name, int depth, Vector2 position, Transform? parent = null) where T : UIWidget
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent ?? transform, false);
        // Set after parenting, because the position is meant relative to the parent: the sheet
        // itself unless another is given.
        child.transform.localPosition = new Vector3(position.x, position.y, 0f);
        var widget = child.AddComponent<T>();
        widget.depth = depth;
        return widget;
    }
}
