/*
 * Checks how scene JSON becomes game objects, components and field values, and which messages
 * refuse bad input. Most tests hand a fragment to content.Scene, which gives back the root
 * objects, and then inspect the Gauge, Linker or anchor components on them. Errors surface as
 * ContentLoadException, and their text names Scenes/Test.scene.json, the object and the field as a
 * dotted path before stating the problem. Two tests leave objects aside and check the order of
 * scene names that content.Library derives from the scene files and BuildOrder.txt.
 */
using Quillmere.Engine.Content;
using static Quillmere.Engine.Tests.Content.ContentComponents;

namespace Quillmere.Engine.Tests.Content;

public sealed class SceneFileTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_scene_file_builds_dormant_objects_with_their_settings_pose_and_children_in_order()
    {
        var roots = content.Scene("""
            { 'name': 'Level', 'tag': 'Respawn', 'layer': 'Water', 'position': [1, 2, 3], 'rotation': [0, 90, 0], 'scale': [2, 2, 2],
              'children': [ { 'name': 'First', 'active': false, 'layer': 8 }, { 'name': 'Second' } ] },
            { 'name': 'Sun' }
            """);

        Assert.Equal(["Level", "Sun"], roots.Select(root => root.name));
        var level = roots[0];
        // Loading only builds the objects; they stay dormant, so loading by itself does not bring
        // them into a running scene.
        Assert.True(level.isDormant);
        Assert.Equal("Respawn", level.tag);
        // A layer may be given by name, as here, or by number, as for the child "First" with 8.
        Assert.Equal(LayerMask.NameToLayer("Water"), level.layer);
        Assert.Equal(new Vector3(1, 2, 3), level.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), level.transform.localScale);
        // A turn of 90 degrees about y carries forward (0, 0, 1) to right (1, 0, 0). The small
        // distance allowed absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.right, level.transform.localRotation * Vector3.forward) < 1e-5f);
        Assert.Equal(["First", "Second"], new[] { level.transform.GetChild(0).name, level.transform.GetChild(1).name });
        Assert.False(level.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(8, level.transform.GetChild(0).gameObject.layer);
        // "Sun" gives nothing but a name, so its tag shows the default for a key that is left out.
        Assert.Equal("Untagged", roots[1].tag);
    }

    /// <summary>
    /// Rows hold a Gauge field, its JSON text and the expected value; repeated fields cover
    /// alternative forms. A colour of three numbers gets alpha 1, and the hex alpha 80 is 128, so
    /// 128 / 255. Layer names set one bit each: Default is bit 0 and Water bit 4, together 17,
    /// while a bare 6 is taken as the bits themselves. 9000000000 does not fit in an Int32, so it
    /// shows that "big" is read as a long.
    /// </summary>
    public static TheoryData<string, string, object?> ValueCases => new()
    {
        { "speed", "2.5", 2.5f },
        { "count", "-7", -7 },
        { "big", "9000000000", 9000000000L },
        { "small", "255", (byte)255 },
        { "flag", "true", true },
        { "title", "'Ready'", "Ready" },
        { "title", "null", null },
        { "mode", "'Jump'", Mode.Jump },
        { "sides", "'Left, Top'", Sides.Left | Sides.Top },
        { "size", "[1, 2]", new Vector2(1, 2) },
        { "axis", "[0, 1, 0.5]", new Vector3(0, 1, 0.5f) },
        { "weights", "[1, 2, 3, 4]", new Vector4(1, 2, 3, 4) },
        { "tint", "[1, 0.5, 0]", new Color(1, 0.5f, 0, 1) },
        { "tint", "[1, 0.5, 0, 0.25]", new Color(1, 0.5f, 0, 0.25f) },
        { "tint", "'#FF0000'", new Color(1, 0, 0, 1) },
        { "tint", "'#00FF0080'", new Color(0, 1, 0, 128 / 255f) },
        { "shade", "'#102030FF'", new Color32(0x10, 0x20, 0x30, 0xFF) },
        { "area", "[1, 2, 30, 40]", new Rect(1, 2, 30, 40) },
        { "mask", "['Default', 'Water']", (LayerMask)((1 << 0) | (1 << 4)) },
        { "mask", "6", (LayerMask)6 },
        { "optional", "null", null },
        { "optional", "1.5", 1.5f },
        { "counts", "[3, 1, 2]", new[] { 3, 1, 2 } },
        { "words", "['a', 'b']", new List<string> { "a", "b" } },
        { "path", "[[0, 0, 1], [0, 1, 0]]", new[] { new Vector3(0, 0, 1), new Vector3(0, 1, 0) } },
        { "enabled", "false", false },
    };

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void Each_kind_of_value_is_read_into_the_field_of_that_name(string field, string json, object? expected)
    {
        var gauge = content.Scene($"{{ 'name': 'G', 'components': [ {{ 'Gauge': {{ '{field}': {json} }} }} ] }}")[0].GetComponent<Gauge>()!;

        // GetField finds public fields and not properties, so enabled is read directly. Arrays and
        // lists arrive as object, and Assert.Equal compares them item by item.
        var actual = field == "enabled" ? gauge.enabled : typeof(Gauge).GetField(field)!.GetValue(gauge);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Rotations_are_Euler_degrees_and_nested_objects_keep_the_defaults_the_file_leaves_out()
    {
        var gauge = content.Scene("""
            { 'name': 'G', 'components': [ { 'Gauge': {
                'turn': [30, 0, 0], 'tuning': { 'steps': 9 }, 'range': { 'high': 2 }, 'hidden': 5 } } ] }
            """)[0].GetComponent<Gauge>()!;

        // Compared as an angle in degrees, since the components of two equal rotations can differ
        // by rounding.
        Assert.True(Quaternion.Angle(Quaternion.Euler(30, 0, 0), gauge.turn) < 0.01f);
        Assert.Equal(9, gauge.tuning.steps);
        // The file sets nothing but steps inside tuning, so 7 and "default" must survive from the
        // values tuning held beforehand. Replacing the nested object with a blank one would lose
        // them.
        Assert.Equal(7f, gauge.tuning.speed);
        Assert.Equal("default", gauge.tuning.label);
        Assert.Equal(2f, gauge.range.high);
        Assert.Equal(5, gauge.Hidden);
    }

    [Fact]
    public void References_by_path_find_objects_transforms_and_components_anywhere_in_the_file()
    {
        // A ref is a path of names that starts at a root object. The type of the receiving field
        // decides what is taken there: the object, its transform or a component; 'component' names
        // the one wanted for "anything". Rig stands before World in the file, so links can be
        // resolved only once all the objects exist.
        var roots = content.Scene("""
            { 'name': 'Rig', 'components': [ { 'Linker': {
                'target': { 'ref': 'World/Ball' },
                'pivot': { 'ref': 'World/Ball/Pivot' },
                'gauge': { 'ref': 'World/Ball' },
                'anything': { 'ref': 'World/Ball', 'component': 'Anchor' },
                'stops': [ { 'ref': 'World' }, { 'ref': 'World/Ball/Pivot' } ],
                'partner': { 'ref': 'Rig' } } } ] },
            { 'name': 'World', 'children': [
                { 'name': 'Ball', 'components': [ 'Gauge', 'Anchor' ], 'children': [ { 'name': 'Pivot' } ] } ] }
            """);

        var linker = roots[0].GetComponent<Linker>()!;
        var ball = roots[1].transform.GetChild(0).gameObject;
        Assert.Same(ball, linker.target);
        Assert.Same(ball.transform.GetChild(0), linker.pivot);
        Assert.Same(ball.GetComponent<Gauge>(), linker.gauge);
        Assert.Same(ball.GetComponent<Anchor>(), linker.anything);
        Assert.Equal([roots[1].transform, ball.transform.GetChild(0)], linker.stops);
        // A ref may lead back to the object that holds it, and the component then receives itself.
        Assert.Same(linker, linker.partner);
    }

    [Fact]
    public void Components_that_another_requires_are_not_added_twice_when_the_file_lists_them()
    {
        // NeedsAnchor comes first, so its required Anchor may already exist when the listed
        // 'Anchor' is reached. That entry must settle on the existing component instead of adding
        // a second.
        var listed = content.Scene("{ 'name': 'A', 'components': [ { 'NeedsAnchor': { 'level': 2 } }, 'Anchor' ] }")[0];

        Assert.Single(listed.GetComponents<Anchor>());
        Assert.Equal(2, listed.GetComponent<NeedsAnchor>()!.level);
    }

    [Fact]
    public void Scenes_follow_the_build_order_file_then_the_rest_with_numbers_by_value()
    {
        foreach (var name in new[] { "Level10", "Level2", "Select", "Splash", "Story" })
        {
            content.With($"Scenes/{name}.scene.json", "{ 'objects': [] }");
        }
        // Lines starting with # and blank lines are skipped, which leaves Splash and Story as the
        // ordered scenes.
        content.With("Scenes/BuildOrder.txt", "# the first scene starts the game\nSplash\n\nStory\n");

        // Scenes absent from the order file follow, sorted with digits read as numbers: 2 is below
        // 10, so Level2 precedes Level10, whereas a comparison by character would reverse them.
        Assert.Equal(["Splash", "Story", "Level2", "Level10", "Select"], content.Library.SceneNames());
    }

    [Theory]
    [InlineData("Splash\nIntro\n", "Scenes/BuildOrder.txt: line 2 names the scene \"Intro\", but there is no Scenes/Intro.scene.json; add the file or remove the line")]
    [InlineData("Splash\nSplash\n", "Scenes/BuildOrder.txt: line 2 names the scene \"Splash\" a second time; list each scene once")]
    public void A_build_order_naming_a_missing_or_repeated_scene_is_refused(string order, string expected)
    {
        content.With("Scenes/Splash.scene.json", "{ 'objects': [] }").With("Scenes/BuildOrder.txt", order);

        // Writing the order file raises nothing; the check happens when the scene names are asked
        // for.
        Assert.Equal(expected, Assert.Throws<ContentLoadException>(() => content.Library.SceneNames()).Message);
    }

    /// <summary>
    /// Covers an empty name, an unknown name and 32, the first number past the top layer 31.
    /// </summary>
    [Theory]
    [InlineData("''")]
    [InlineData("'Nowhere'")]
    [InlineData("32")]
    public void A_layer_must_be_a_named_layer_or_a_number_below_32(string layer)
    {
        var failure = Assert.Throws<ContentLoadException>(() => content.Scene($"{{ 'name': 'A', 'layer': {layer} }}"));

        // Only the start is compared, up to the first layer name, so the test does not depend on
        // the remaining names in the list.
        Assert.StartsWith("Scenes/Test.scene.json, object \"A\", field \"layer\": expected a layer number from 0 to 31 or a layer name (\"Default\", ", failure.Message);
    }

    /// <summary>
    /// The rows repeat a key at three depths: on the object, in a component and in a nested object,
    /// with the dotted path growing to match. In the first row the object is called "B", so the
    /// second name has already been taken when the message is made.
    /// </summary>
    [Theory]
    [InlineData("{ 'name': 'A', 'name': 'B' }", "Scenes/Test.scene.json, object \"B\": the key \"name\" appears twice; give it once")]
    [InlineData("{ 'name': 'A', 'components': [ { 'Gauge': { 'speed': 1, 'speed': 2 } } ] }", "Scenes/Test.scene.json, object \"A\", field \"Gauge.speed\": the field is given twice; give it once")]
    [InlineData("{ 'name': 'A', 'components': [ { 'Gauge': { 'tuning': { 'steps': 1, 'steps': 2 } } } ] }", "Scenes/Test.scene.json, object \"A\", field \"Gauge.tuning.steps\": the field is given twice; give it once")]
    public void A_key_or_field_given_twice_is_refused_rather_than_one_silently_winning(string json, string expected)
    {
        Assert.Equal(expected, Assert.Throws<ContentLoadException>(() => content.Scene(json)).Message);
    }

    /// <summary>
    /// Rows hold the JSON member, the field path and the problem. 256 is one above the Byte limit,
    /// and 1e40 is beyond the largest Single, about 3.4e38; the message quotes it as written. An
    /// enum must be given by name, so the number 2 is refused. A rotation takes three angles, so an
    /// array of four is refused too.
    /// </summary>
    [Theory]
    [InlineData("'count': 2.5", "Gauge.count", "expected a whole number (Int32), found the number 2.5")]
    [InlineData("'small': 256", "Gauge.small", "expected a whole number (Byte) between 0 and 255, found the number 256")]
    [InlineData("'speed': 1e40", "Gauge.speed", "expected a number within the range of Single, found the number 1e40")]
    [InlineData("'flag': 1", "Gauge.flag", "expected true or false, found the number 1")]
    [InlineData("'mode': 2", "Gauge.mode", "expected one of the Mode names Idle, Roll, Jump, found the number 2")]
    [InlineData("'tint': '#12345'", "Gauge.tint", "expected a colour [r, g, b] or [r, g, b, a] from 0 to 1, or \"#RRGGBB\" or \"#RRGGBBAA\", found the string \"#12345\"")]
    [InlineData("'turn': [0, 0, 0, 1]", "Gauge.turn", "expected Euler angles [x, y, z] in degrees, found an array of 4 items")]
    public void Numbers_flags_enums_and_colours_outside_their_forms_are_refused(string member, string field, string problem)
    {
        var failure = Assert.Throws<ContentLoadException>(() => content.Scene($"{{ 'name': 'A', 'components': [ {{ 'Gauge': {{ {member} }} }} ] }}"));

        Assert.Equal($"Scenes/Test.scene.json, object \"A\", field \"{field}\": {problem}", failure.Message);
    }
}
