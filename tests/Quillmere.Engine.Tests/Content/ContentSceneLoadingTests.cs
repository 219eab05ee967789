/*
 * Checks how scene files, prefabs and scenes given as text become live objects in a headless host.
 * Each test gets its own instance: the field initialisers write a temporary folder with the Yard
 * scene and the Crate prefab, the constructor points the host's runtime at that folder, and the
 * test then loads a scene by name. The outcome is read through GameObject.Find and the values that
 * the AwakeProbe component holds.
 */
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;
using static Quillmere.Engine.Tests.Content.ContentComponents;

namespace Quillmere.Engine.Tests.Content;

public sealed class ContentSceneLoadingTests : IDisposable
{
    private readonly ContentFolder content = new ContentFolder()
        .With("Scenes/Yard.scene.json", """
            { 'objects': [
                { 'name': 'Probe', 'components': [ { 'AwakeProbe': { 'speed': 4, 'target': { 'ref': 'Crate' } } } ] },
                { 'prefab': 'Prefabs/Crate' } ] }
            """)
        .With("Prefabs/Crate.prefab.json", "{ 'components': [ 'Anchor' ] }");

    private readonly HeadlessHost host = new();

    public ContentSceneLoadingTests() => host.Runtime.UseContentFolder(content.Directory);

    public void Dispose()
    {
        // The host goes first, so it is shut down before the folder its runtime was pointed at is
        // deleted.
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_scene_file_loads_by_name_with_its_fields_set_before_awake()
    {
        host.LoadScene("Yard");

        var probe = GameObject.Find("Probe")!.GetComponent<AwakeProbe>()!;
        Assert.Equal("Yard", SceneManager.GetActiveScene().name);
        // Probe comes before Crate in the file, so its reference points forward: Crate must
        // already exist, with its name, when Probe wakes.
        Assert.Equal((4f, "Crate"), (probe.speedSeenInAwake, probe.targetSeenInAwake));
        Assert.False(GameObject.Find("Crate")!.isDormant);
    }

    [Fact]
    public void The_first_scene_built_ahead_on_another_thread_wakes_only_when_it_loads()
    {
        var runtime = host.Runtime;
        var worker = new Thread(() =>
        {
            runtime.MakeCurrent();
            runtime.PrepareFirstScene("Yard");
        });
        worker.Start();
        // Join lets the preparation finish before the asserts start, so the two threads do not
        // work on the runtime at the same time.
        worker.Join();

        Assert.Null(GameObject.Find("Probe"));
        host.LoadScene("Yard");

        var probe = GameObject.Find("Probe")!.GetComponent<AwakeProbe>()!;
        Assert.Equal("Yard", SceneManager.GetActiveScene().name);
        Assert.Equal((4f, "Crate"), (probe.speedSeenInAwake, probe.targetSeenInAwake));
        Assert.False(GameObject.Find("Crate")!.isDormant);
        // Preparing is for the first scene only: once one has loaded, the call throws.
        Assert.Throws<InvalidOperationException>(() => runtime.PrepareFirstScene("Yard"));
    }

    [Fact]
    public void A_first_scene_prepared_under_another_name_is_dropped_and_the_asked_one_loads()
    {
        content.With("Scenes/Field.scene.json", "{ 'objects': [ { 'name': 'Stone' } ] }");
        host.Runtime.PrepareFirstScene("Yard");

        host.LoadScene("Field");
        host.Step();

        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Stone"));
        Assert.Null(GameObject.Find("Probe"));
    }

    [Fact]
    public void A_scene_file_is_built_afresh_each_time_it_loads()
    {
        host.LoadScene("Yard");
        var first = GameObject.Find("Crate");
        host.LoadScene("Yard");
        host.Step();

        // The variable still holds its reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the bare reference and fail.
        Assert.True(first == null);
        Assert.NotNull(GameObject.Find("Crate"));
    }

    [Fact]
    public void Templates_stay_dormant_and_instantiate_into_the_scene()
    {
        host.LoadScene("Yard");
        var template = Resources.Load<GameObject>("Prefabs/Crate")!;

        var copy = Object.Instantiate(template, new Vector3(0, 3, 0), Quaternion.identity);

        Assert.True(template.isDormant);
        Assert.NotSame(template, GameObject.Find("Crate"));
        Assert.NotNull(copy.GetComponent<Anchor>());
        Assert.Equal(new Vector3(0, 3, 0), copy.transform.position);
    }

    [Fact]
    public void Scenes_written_as_text_in_code_load_like_scene_files()
    {
        // The text is handed over as it stands, without the quote replacement of
        // ContentFolder.With, so it needs real double quotes. The library over the same folder is
        // what gives Prefabs/Crate a file to resolve to.
        host.Runtime.scenes.AddSource(new SceneTextSource(content.Library).Add("Inline", """
            { "objects": [ { "name": "Probe", "components": [ { "AwakeProbe": { "speed": 2 } } ] }, { "prefab": "Prefabs/Crate" } ] }
            """));

        host.LoadScene("Inline");

        Assert.Equal(2f, GameObject.Find("Probe")!.GetComponent<AwakeProbe>()!.speedSeenInAwake);
        Assert.NotNull(GameObject.Find("Crate")!.GetComponent<Anchor>());
    }
}
