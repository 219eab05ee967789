/*
 * Checks how physics materials are loaded, validated, combined and shared between colliders.
 * Loading goes through Resources and needs the content on disk, while the fault cases hand text
 * straight to the parser and the combine cases call a static method, so neither of those builds a
 * scene. The last test covers the difference between reading a collider's material and its
 * sharedMaterial.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Physics;

public class PhysicMaterialTests
{
    [Fact]
    public void The_pipe_material_loads_by_resource_path_under_its_file_name()
    {
        using var scene = new PhysicsScene();

        var pipe = Resources.Load<PhysicMaterial>("PhysicMaterials/Pipe_LowFriction");

        Assert.NotNull(pipe);
        Assert.Equal("Pipe_LowFriction", pipe.name);
        Assert.True(pipe.dynamicFriction < 0.1f);
        // A second load must return the same instance, so a change made to a loaded material is
        // seen by everyone who loads that path.
        Assert.Same(pipe, Resources.Load<PhysicMaterial>("PhysicMaterials/Pipe_LowFriction"));
        Assert.NotNull(Resources.Load<PhysicMaterial>("PhysicMaterials/Ball"));
    }

    [Theory]
    [InlineData("{ \"friction\": 1 }", "friction", "unknown key")]
    [InlineData("{ \"dynamicFriction\": \"high\" }", "dynamicFriction", "expected a number")]
    [InlineData("{ \"staticFriction\": -1 }", "staticFriction", "below 0")]
    [InlineData("{ \"bounciness\": 2 }", "bounciness", "outside 0 to 1")]
    [InlineData("{ \"bounceCombine\": \"Max\" }", "bounceCombine", "\"Maximum\"")]
    public void A_faulty_material_file_names_the_file_the_key_and_the_fault(string text, string key, string problem)
    {
        var error = Assert.Throws<ContentLoadException>(() => PhysicMaterialLoader.Parse(text, "Bad", "PhysicMaterials/Bad.physicmaterial.json"));

        Assert.Equal("PhysicMaterials/Bad.physicmaterial.json", error.File);
        Assert.Equal(key, error.Field);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// With frictions 0.2 and 0.8, Minimum wins over Average and gives 0.2, Multiply wins over
    /// Minimum and gives 0.16, and Maximum wins over Average and gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(PhysicMaterialCombine.Average, PhysicMaterialCombine.Average, 0.5f)]
    [InlineData(PhysicMaterialCombine.Minimum, PhysicMaterialCombine.Average, 0.2f)]
    [InlineData(PhysicMaterialCombine.Multiply, PhysicMaterialCombine.Minimum, 0.16f)]
    [InlineData(PhysicMaterialCombine.Average, PhysicMaterialCombine.Maximum, 0.8f)]
    public void Two_surfaces_combine_by_the_stronger_of_their_modes(PhysicMaterialCombine first, PhysicMaterialCombine second, float expected)
    {
        var a = new PhysicMaterial("A") { dynamicFriction = 0.2f, frictionCombine = first };
        var b = new PhysicMaterial("B") { dynamicFriction = 0.8f, frictionCombine = second };

        PhysicMaterial.Combine(a, b, out var friction, out _);
        // The arguments are swapped to show that the result doesn't depend on which surface comes
        // first.
        PhysicMaterial.Combine(b, a, out var reversed, out _);

        Assert.Equal(expected, friction, 4);
        Assert.Equal(expected, reversed, 4);
    }

    [Fact]
    public void A_collider_material_read_once_becomes_its_own_copy()
    {
        using var scene = new PhysicsScene();
        var shared = new PhysicMaterial("Rubber") { bounciness = 0.5f };
        var first = PhysicsScene.Box(Vector3.zero, Vector3.one, "First");
        var second = PhysicsScene.Box(new Vector3(5f, 0f, 0f), Vector3.one, "Second");
        first.sharedMaterial = shared;
        second.sharedMaterial = shared;

        // Merely reading material swaps in a private copy, which sharedMaterial returns from then
        // on; the second box keeps the shared one.
        first.material.bounciness = 0.9f;

        Assert.Equal(0.5f, shared.bounciness);
        Assert.Equal(0.9f, first.sharedMaterial!.bounciness);
        Assert.Equal("Rubber (Instance)", first.sharedMaterial.name);
        Assert.Same(shared, second.sharedMaterial);
    }
}
