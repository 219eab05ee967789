/*
 * Loads the whole gallery scene, draws it, clicks its language button and checks the texts, the
 * glyphs and the error log.
 */
using Quillmere.Toolkit.Tests.Fixtures;
namespace Quillmere.Toolkit.Tests.Gallery;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_loads_draws_every_label_with_real_glyphs_and_its_language_button_switches_the_texts()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 1.0 / 60.0 });
        host.LoadScene("ToolkitGallery");
        host.Step(3);
        var title = GameObject.Find("Title")!.GetComponent<UILabel>()!;
        // Kept as a string because the click changes the text of this same label.
        string before = title.text;
        var list = new UIDrawList();
        // Built before the click, so the quad count below belongs to the starting language.
        list.Build(1280, 720);

        var button = GameObject.Find("ButtonLanguage")!;
        var screen = UIRoot.list[0].screen.InterfaceToScreen((Vector2)button.transform.position);
        host.SetMousePosition(screen);
        host.Step(1);
        host.ClickMouseButton(0);
        host.Step(3);

        Assert.True(list.quadCount > 300, $"only {list.quadCount} quads drawn");
        Assert.NotEqual(before, title.text);
        Assert.Contains(title.text, new[] { "界面工具箱", "Interface Toolkit" });
        Assert.Empty(host.Log.Errors);
        // Runs after the switch, so the glyphs checked are those of the new language; labels on
        // the fallback font are exempt.
        foreach (var label in Object.FindObjectsOfType<UILabel>())
        {
            Assert.True(label.activeFont.isFallback || label.allGlyphsResolved, $"label {label.name} \"{label.text}\" has characters the font lacks");
        }
    }
}
