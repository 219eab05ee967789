/*
 * Checks how a content folder turns files into resources, and how the static ResourceRegistry adds
 * generated resources and loaders beside them. xUnit builds a new instance of the class for each
 * test, so every test starts from a fresh ContentFolder, which Dispose releases. Registrations are
 * made through static calls and are not undone here, so tests that register something put a new
 * GUID in the path or file ending. Most tests ask content.Library directly; the last one installs
 * the folder in a host's runtime and goes through the static Resources class.
 */
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// The balls are added in reverse order, so a sorted result cannot come from the order of
    /// creation. Notes.txt starts with U+FEFF to test that the mark does not end up in the text.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder()
        .With("Texts/Notes.txt", "\uFEFFfirst line")
        .With("Texts/Deep/Inner.txt", "inner")
        .With("Texts/Table.json", "{ }")
        .With("Prefabs/Balls/Ball10_Glass.prefab.json", "{ }")
        .With("Prefabs/Balls/Ball02_Stone.prefab.json", "{ }")
        .With("Prefabs/Balls/Ball01_Wood.prefab.json", "{ }")
        .With("Scenes/Menu.scene.json", "{ 'objects': [] }");

    public void Dispose() => content.Dispose();

    [Fact]
    public void Text_files_load_as_text_assets_named_after_the_file_and_are_cached()
    {
        var notes = (TextAsset)content.Library.Load("Texts/Notes", typeof(TextAsset))!;

        Assert.Equal("first line", notes.text);
        Assert.Equal("Notes", notes.name);
        // Slashes at both ends are ignored and the base type Object accepts the asset, so this
        // differently spelled request must reach the instance already cached.
        Assert.Same(notes, content.Library.Load("/Texts/Notes/", typeof(Object)));
        Assert.IsType<TextAsset>(content.Library.Load("Texts/Table", typeof(Object)));
    }

    /// <summary>
    /// A resource path leaves out the file ending, so "Texts/Notes.txt" finds nothing although the
    /// file exists. A path with ".." is not resolved, and a scene file is not a resource. The
    /// answer is null in each case, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Texts/Missing")]
    [InlineData("Texts/Notes.txt")]
    [InlineData("Texts/../Texts/Notes")]
    [InlineData("Scenes/Menu")]
    [InlineData("README")]
    [InlineData("")]
    public void Paths_without_a_resource_give_null(string path)
    {
        Assert.Null(content.Library.Load(path, typeof(Object)));
    }

    [Fact]
    public void A_resource_of_another_type_at_the_path_gives_null()
    {
        // The file is there but loads as a TextAsset, so the requested type filters it out instead
        // of causing a failed cast.
        Assert.Null(content.Library.Load("Texts/Notes", typeof(GameObject)));
    }

    [Fact]
    public void Load_all_gives_the_folder_and_its_sub_folders_in_path_order()
    {
        var balls = content.Library.LoadAll("Prefabs/Balls", typeof(GameObject));
        var texts = content.Library.LoadAll("Texts", typeof(TextAsset));

        Assert.Equal(["Ball01_Wood", "Ball02_Stone", "Ball10_Glass"], balls.Select(ball => ball.name));
        // "Texts/Deep/Inner" sorts ahead of "Texts/Notes" because D comes before N, so the sub
        // folder's file leads the list.
        Assert.Equal(["Inner", "Notes", "Table"], texts.Select(text => text.name));
        Assert.Empty(content.Library.LoadAll("Nowhere", typeof(Object)));
    }

    [Fact]
    public void Generated_resources_are_made_once_and_a_file_at_the_same_path_stands_in_for_them()
    {
        var made = 0;
        var folder = "Generated" + Guid.NewGuid().ToString("N");
        // The maker counts its calls; two loads and a LoadAll must still leave the count at 1. It
        // sets no name, so "Tone" has to come from the last part of the path.
        ResourceRegistry.RegisterGenerated(folder + "/Tone", typeof(TextAsset), () => { made++; return new TextAsset("tone"); });
        ResourceRegistry.RegisterGenerated(folder + "/Drawn", typeof(TextAsset), () => new TextAsset("generated"));
        // Added after the registration of the same path, yet the file wins: LoadAll gives "drawn"
        // once and "generated" not at all.
        content.With(folder + "/Drawn.txt", "drawn");

        var tone = content.Library.Load(folder + "/Tone", typeof(TextAsset));
        var all = content.Library.LoadAll(folder, typeof(TextAsset)).Cast<TextAsset>();

        Assert.Same(tone, content.Library.Load(folder + "/Tone", typeof(Object)));
        Assert.Equal(1, made);
        Assert.Equal("Tone", tone!.name);
        Assert.Equal(["drawn", "tone"], all.Select(text => text.text));
    }

    [Fact]
    public void A_registered_loader_claims_its_ending_before_a_shorter_one()
    {
        // The file name fits both this ending and plain ".json". The resource answers to
        // "Data/Thing" because the whole longer ending is cut off.
        var ending = ".probe" + Guid.NewGuid().ToString("N")[..6] + ".json";
        ResourceRegistry.RegisterLoader(ending, typeof(TextAsset), file => new TextAsset("probe:" + file.ResourcePath));
        content.With("Data/Thing" + ending, "{ }");

        var thing = (TextAsset)content.Library.Load("Data/Thing", typeof(Object))!;

        Assert.Equal("probe:Data/Thing", thing.text);
    }

    [Fact]
    public void A_loader_failure_names_the_file()
    {
        var ending = ".broken" + Guid.NewGuid().ToString("N")[..6];
        ResourceRegistry.RegisterLoader(ending, typeof(TextAsset), _ => throw new InvalidDataException("the header is missing"));
        content.With("Sounds/Hit" + ending, "x");

        var failure = Assert.Throws<ContentLoadException>(() => content.Library.Load("Sounds/Hit", typeof(Object)));

        // The message is built from the file path with its ending, the registered asset type and
        // the message of the exception the loader threw.
        Assert.Equal($"Sounds/Hit{ending}: the TextAsset loader failed: the header is missing", failure.Message);
    }

    [Fact]
    public void A_generated_resource_whose_maker_fails_names_its_path_wherever_it_is_used()
    {
        var path = "Broken" + Guid.NewGuid().ToString("N") + "/Tone";
        ResourceRegistry.RegisterGenerated(path, typeof(TextAsset), () => throw new ArgumentException("no samples"));

        var direct = Assert.Throws<InvalidOperationException>(() => content.Library.Load(path, typeof(TextAsset)));
        // Doubled braces become single ones in an interpolated string, while {path} is filled in.
        var inScene = Assert.Throws<ContentLoadException>(() => content.Scene($"{{ 'name': 'Board', 'components': [ {{ 'Linker': {{ 'notes': '{path}' }} }} ] }}"));

        Assert.Equal($"The generated resource \"{path}\" could not be made: no samples", direct.Message);
        // The scene error wraps the direct one: it puts the scene file, object and field in front
        // and repeats direct.Message unchanged at the end.
        Assert.Equal($"Scenes/Test.scene.json, object \"Board\", field \"Linker.notes\": the resource \"{path}\" could not be loaded: {direct.Message}", inScene.Message);
    }

    [Fact]
    public void The_resources_facade_uses_the_content_folder_of_the_current_runtime()
    {
        using var host = new HeadlessHost();
        // Resources is static and finds its content through the runtime, so the folder must be
        // installed before the first load.
        host.Runtime.UseContentFolder(content.Directory);

        Assert.Equal("first line", Resources.Load<TextAsset>("Texts/Notes")!.text);
        Assert.Equal(3, Resources.LoadAll<GameObject>("Prefabs/Balls").Length);
        Assert.Null(Resources.Load<TextAsset>("Texts/Missing"));
    }
}
