/*
 * Checks how prefab files become objects, both as instances in a scene and as dormant templates
 * loaded by path. The shared Crate prefab has a child, a reference to that child and a link to a
 * second prefab, Spark; tests add further files to the same temporary folder when they need them.
 * The main concerns are that copies stay independent, that references point inside their own copy
 * and that a file changes just the values it names.
 */
using static Quillmere.Engine.Tests.Content.ContentComponents;

namespace Quillmere.Engine.Tests.Content;

public sealed class PrefabFileTests : IDisposable
{
    /// <summary>
    /// Crate gives no name of its own and takes it from the file. Its reference 'Crate/Lid' starts
    /// at that root name and has to go on working when an instance is renamed.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder()
        .With("Prefabs/Crate.prefab.json", """
            { 'tag': 'Finish', 'components': [ { 'Gauge': { 'speed': 2, 'tuning': { 'steps': 5 } } },
                                              { 'Linker': { 'target': { 'ref': 'Crate/Lid' }, 'template': 'Prefabs/Spark' } } ],
              'children': [ { 'name': 'Lid', 'position': [0, 1, 0], 'components': [ 'Gauge' ] } ] }
            """)
        .With("Prefabs/Spark.prefab.json", "{ 'components': [ 'Anchor' ] }");

    public void Dispose() => content.Dispose();

    [Fact]
    public void Each_instance_is_its_own_copy_with_references_inside_it_and_the_scene_overrides_applied()
    {
        // The first instance changes only its position and serves as the control; the second uses
        // each kind of change. The third object refers to children of Red, one from the prefab and
        // one added by the scene.
        var roots = content.Scene("""
            { 'prefab': 'Prefabs/Crate', 'position': [5, 0, 0] },
            { 'prefab': 'Prefabs/Crate', 'name': 'Red', 'tag': 'Respawn',
              'components': [ { 'Gauge': { 'title': 'red', 'tuning': { 'speed': 1 } } } ],
              'addComponents': [ 'Anchor' ],
              'overrides': { 'Lid': { 'active': false, 'components': [ { 'Gauge': { 'count': 3 } } ] } },
              'children': [ { 'name': 'Label' } ] },
            { 'name': 'Board', 'components': [ { 'Linker': { 'target': { 'ref': 'Red/Label' }, 'pivot': { 'ref': 'Red/Lid' } } } ] }
            """);

        var (plain, red) = (roots[0], roots[1]);
        Assert.Equal(("Crate", "Finish", new Vector3(5, 0, 0)), (plain.name, plain.tag, plain.transform.localPosition));
        Assert.Same(plain.transform.Find("Lid")!.gameObject, plain.GetComponent<Linker>()!.target);
        // Red's root is no longer called Crate, yet the reference written as 'Crate/Lid' leads to
        // Red's own lid.
        Assert.Same(red.transform.Find("Lid")!.gameObject, red.GetComponent<Linker>()!.target);

        Assert.Equal(("Red", "Respawn"), (red.name, red.tag));
        var gauge = red.GetComponent<Gauge>()!;
        // Values merge field by field, also inside tuning: title and tuning.speed come from the
        // scene, speed 2 and steps 5 from the prefab.
        Assert.Equal(("red", 2f, 1f, 5), (gauge.title, gauge.speed, gauge.tuning.speed, gauge.tuning.steps));
        Assert.NotNull(red.GetComponent<Anchor>());
        Assert.False(red.transform.Find("Lid")!.gameObject.activeSelf);
        Assert.Equal(3, red.transform.Find("Lid")!.GetComponent<Gauge>()!.count);
        // The prefab's own children come first and those added by the scene after them.
        Assert.Equal(["Lid", "Label"], new[] { red.transform.GetChild(0).name, red.transform.GetChild(1).name });
        var board = roots[2].GetComponent<Linker>()!;
        Assert.Same(red.transform.Find("Label")!.gameObject, board.target);
        Assert.Same(red.transform.Find("Lid"), board.pivot);

        // The untouched instance shows that Red's changes did not leak. Neither file sets its
        // tuning.speed, so it keeps the 7 from Gauge's initializer.
        Assert.Equal(("", 7f), (plain.GetComponent<Gauge>()!.title, plain.GetComponent<Gauge>()!.tuning.speed));
        Assert.Equal(0, plain.transform.Find("Lid")!.GetComponent<Gauge>()!.count);
    }

    [Fact]
    public void A_prefab_loads_as_one_dormant_template_whose_resource_fields_hold_other_templates()
    {
        var crate = content.Library.Load("Prefabs/Crate", typeof(GameObject)) as GameObject;

        Assert.NotNull(crate);
        Assert.True(crate.isDormant);
        // A second load returns the same object, so a template is built once and shared by those
        // who ask for it.
        Assert.Same(crate, content.Library.Load("Prefabs/Crate", typeof(GameObject)));
        Assert.Same(content.Library.Load("Prefabs/Spark", typeof(GameObject)), crate.GetComponent<Linker>()!.template);
        // Asking for a component type gives the component on that same template, not on a new
        // copy.
        Assert.Same(crate.GetComponent<Gauge>(), content.Library.Load("Prefabs/Crate", typeof(Gauge)));
    }

    [Fact]
    public void Prefabs_that_refer_to_each_other_load_without_end()
    {
        // The links here are resource fields, not instances, so the circle is allowed; a prefab
        // that contains itself is an error. Loading Pong must find the Ping already begun, or the
        // two would load each other for ever.
        content.With("Prefabs/Ping.prefab.json", "{ 'components': [ { 'Linker': { 'template': 'Prefabs/Pong' } } ] }")
               .With("Prefabs/Pong.prefab.json", "{ 'components': [ { 'Linker': { 'template': 'Prefabs/Ping' } } ] }");

        var ping = (GameObject)content.Library.Load("Prefabs/Ping", typeof(GameObject))!;

        var pong = ping.GetComponent<Linker>()!.template!;
        Assert.Equal("Pong", pong.name);
        Assert.Same(ping, pong.GetComponent<Linker>()!.template);
    }

    [Fact]
    public void A_prefab_may_hold_instances_of_other_prefabs()
    {
        // Override paths start below the instance's root, so the entry is 'Lid' and not
        // 'Crate/Lid'.
        content.With("Prefabs/Shelf.prefab.json", "{ 'children': [ { 'prefab': 'Prefabs/Crate', 'overrides': { 'Lid': { 'position': [0, 2, 0] } } } ] }");

        var shelf = (GameObject)content.Library.Load("Prefabs/Shelf", typeof(GameObject))!;

        var lid = shelf.transform.Find("Crate/Lid")!;
        Assert.Equal(new Vector3(0, 2, 0), lid.localPosition);
        // One level deeper, the crate's reference must still lead to the lid inside this shelf.
        Assert.Same(lid.gameObject, shelf.transform.Find("Crate")!.GetComponent<Linker>()!.target);
    }

    [Fact]
    public void A_prefab_built_on_another_takes_its_own_file_name_and_changes()
    {
        content.With("Prefabs/Balls/Ball02_Glass.prefab.json", "{ 'prefab': 'Prefabs/Crate', 'components': [ { 'Gauge': { 'speed': 9 } } ] }");

        var glass = (GameObject)content.Library.Load("Prefabs/Balls/Ball02_Glass", typeof(GameObject))!;

        // The name is the last part of the path, without folder or ending, and not that of the
        // prefab underneath.
        Assert.Equal(("Ball02_Glass", 9f), (glass.name, glass.GetComponent<Gauge>()!.speed));
        // The inherited 'Crate/Lid' reference has to survive the new root name as well.
        Assert.Same(glass.transform.Find("Lid")!.gameObject, glass.GetComponent<Linker>()!.target);
    }
}
