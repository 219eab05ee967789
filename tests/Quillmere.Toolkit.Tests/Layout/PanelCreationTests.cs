/*
 * Writes a tiny content folder to disk, loads its scene into a headless host and checks that the
 * widgets are drawn and can be hit. The scene names no panel and no camera, so both must come from
 * the root component. The temporary folder is deleted after the test, once the host using it is
 * disposed.
 */
using Quillmere.Toolkit.Tests.Fixtures;
namespace Quillmere.Toolkit.Tests.Layout;

public sealed class PanelCreationTests : IDisposable
{
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("quillmere-toolkit-content");

    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void Widgets_of_a_scene_file_without_a_panel_get_one_on_the_root_and_are_drawn_and_hit()
    {
        File.WriteAllText(Path.Combine(content.FullName, "README.md"), "test content");
        Directory.CreateDirectory(Path.Combine(content.FullName, "Scenes"));
        File.WriteAllText(Path.Combine(content.FullName, "Scenes", "Bare.scene.json"), """
            { "objects": [ { "name": "UI Root", "components": [ "UIRoot" ], "children": [
                { "name": "ButtonPause", "position": [100, 50, 0],
                  "components": [ { "UISprite": { "spriteName": "Icon_Pause", "width": 80, "height": 80 } }, "UIButton" ] },
                { "name": "Caption", "components": [ { "UILabel": { "text": "Pause", "width": 200, "height": 40 } } ] } ] } ] }
            """);
        using var host = Hosts.Start();
        // Must come before LoadScene, which finds "Bare" as Scenes/Bare.scene.json in this folder.
        host.Runtime.UseContentFolder(content.FullName);

        host.LoadScene("Bare");
        host.Step(2);
        var list = new UIDrawList();
        list.Build(1280, 720);

        var root = GameObject.Find("UI Root")!;
        Assert.NotNull(root.GetComponent<UIPanel>());
        Assert.NotNull(root.GetComponent<UICamera>());
        // Six is one quad for the icon and one for each of the five letters of "Pause".
        Assert.True(list.quadCount >= 6, $"{list.quadCount} quads drawn");
        // The point is the button's own position; the caption, 40 high around y = 0, does not
        // reach y = 50.
        Assert.Same(GameObject.Find("ButtonPause"), UICamera.Raycast(UIRoot.list[0].screen.InterfaceToScreen(new Vector2(100f, 50f))));
        Assert.Empty(host.Log.Errors);
    }
}
