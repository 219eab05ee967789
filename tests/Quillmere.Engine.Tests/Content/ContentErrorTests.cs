/*
 * Checks that a faulty content file stops the build with an exact, helpful message. Each row of
 * Faults names a scene in the fixture folder and the full text expected; the one test builds that
 * scene through a new library and compares the exception's message. The fixture files, the
 * components in ContentComponents and these texts depend on one another, so a change to one can
 * call for a change to the others.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

public sealed class ContentErrorTests
{
    /// <summary>
    /// The first string is the scene's name without folder or ending, the second the whole message.
    /// The file named is the one that holds the fault, which need not be the scene asked for:
    /// PrefabLoop and FaultInsidePrefab build a scene but expect the path of a prefab file. Near
    /// misses such as "Gauje" also expect a suggestion. The end of the InvalidJson text is worded
    /// by the JSON parser of the platform, so a runtime upgrade can alter that row without a change
    /// in the engine.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "UnknownComponent", "Scenes/UnknownComponent.scene.json, object \"Level/Ball\", field \"components[0]\": unknown component type \"Gauje\"; expected the name of a component class of the engine, toolkit or game (did you mean \"Gauge\"?)" },
        { "UnknownField", "Scenes/UnknownField.scene.json, object \"Level/Ball\", field \"Gauge.sped\": Gauge has no field \"sped\" (did you mean \"speed\"?); expected one of: area, axis, big, count, counts, enabled, flag, hidden, mask, mode, optional, path, range, shade, sides, size, small, speed, tint, title, tuning, turn, weights, words" },
        { "UnknownKey", "Scenes/UnknownKey.scene.json, object \"Level\": unknown key \"positon\" (did you mean \"position\"?); expected name, tag, layer, active, position, rotation, scale, components, children" },
        { "WrongValue", "Scenes/WrongValue.scene.json, object \"Level/Ball\", field \"Gauge.speed\": expected a number, found the string \"fast\"" },
        { "WrongNestedValue", "Scenes/WrongNestedValue.scene.json, object \"Ball\", field \"Gauge.path[1]\": expected [x, y, z], found an array of 2 items" },
        { "BrokenObjectReference", "Scenes/BrokenObjectReference.scene.json, object \"Camera\", field \"Linker.target\": no object \"World/Bal\": there is no \"Bal\" under \"World\"" },
        { "AmbiguousReference", "Scenes/AmbiguousReference.scene.json, object \"Counter\", field \"Linker.target\": the path \"World/Crystal\" is ambiguous: 2 objects are named \"Crystal\" under \"World\"; give them distinct names" },
        { "MissingComponentReference", "Scenes/MissingComponentReference.scene.json, object \"Camera\", field \"Linker.gauge\": the object \"Ball\" has no Gauge component" },
        { "BrokenResourceReference", "Scenes/BrokenResourceReference.scene.json, object \"Board\", field \"Linker.notes\": no TextAsset resource \"Texts/Missing\": expected a file \"Texts/Missing.<ending>\" in the content folder or a generated resource at that path" },
        { "WrongResourceType", "Scenes/WrongResourceType.scene.json, object \"Board\", field \"Linker.template\": the resource \"Texts/Notes\" is of type TextAsset, not GameObject" },
        { "MissingPrefab", "Scenes/MissingPrefab.scene.json, object \"Level/Crate\", field \"prefab\": no prefab \"Prefabs/Nowhere\"; expected the file content/Prefabs/Nowhere.prefab.json" },
        { "PrefabLoop", "Prefabs/LoopB.prefab.json, object \"LoopB\", field \"prefab\": the prefab \"Prefabs/LoopA\" contains itself (Prefabs/LoopA → Prefabs/LoopB → Prefabs/LoopA); remove the instance that closes the loop" },
        { "UnknownOverridePath", "Scenes/UnknownOverridePath.scene.json, object \"Crate\", field \"overrides\": the prefab \"Prefabs/Crate\" has no object \"Lid/Hinge\": there is no \"Hinge\" under \"Lid\"" },
        { "MissingOverriddenComponent", "Scenes/MissingOverriddenComponent.scene.json, object \"Crate\", field \"Linker\": the object from prefab \"Prefabs/Crate\" has no Linker to change; list new components under \"addComponents\"" },
        { "FaultInsidePrefab", "Prefabs/BrokenCrate.prefab.json, object \"BrokenCrate/Lid\", field \"Gauge.mode\": expected one of the Mode names Idle, Roll, Jump, found the string \"Fly\"" },
        { "MissingName", "Scenes/MissingName.scene.json, object \"Level\", field \"name\": the child number 2 has no \"name\"; every object needs one" },
        { "InvalidJson", "Scenes/InvalidJson.scene.json: the file is not valid JSON at line 3, column 3: '{' is invalid after a value. Expected either ',', '}', or ']'." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_scene_file_stops_the_load_with_a_message_naming_file_object_and_field(string scene, string expected)
    {
        // BuildScene is called on the library directly, with no host, so the fault has to surface
        // while the objects are built and not in a later step. Assert.Throws accepts exactly
        // ContentLoadException, so a parser or file exception that escapes unwrapped fails the
        // test.
        var failure = Assert.Throws<ContentLoadException>(() => ContentFixtures.Library().BuildScene(scene));

        // The whole text is compared, so wording, punctuation, the order of listed names and the
        // suggestions are all fixed by the table.
        Assert.Equal(expected, failure.Message);
    }
}
