using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Tests.Content;

/// <summary>How the courses show where the path ends: rims that are either walls that stop the ball or
/// lines flat on the path, and in the first course a drop that reads as one.</summary>
public sealed class CourseEdgeTests
{
    /// <summary>How far a rim without a collider may stand above the surface it lines: a painted line or
    /// a trim a tenth of the ball's radius high, not a kerb.</summary>
    const float FlatRim = 0.05f;

    [Theory]
    [InlineData("Level0")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    [InlineData("Level6")]
    [InlineData("Level7")]
    [InlineData("Level8")]
    [InlineData("Level9")]
    [InlineData("Level10")]
    [InlineData("Level11")]
    [InlineData("Level12")]
    [InlineData("Level13")]
    [InlineData("Level14")]
    [InlineData("Level15")]
    [InlineData("Level16")]
    [InlineData("Level17")]
    [InlineData("Level18")]
    [InlineData("Level19")]
    public void Every_rim_is_solid_or_lies_flat_on_the_path(string scene)
    {
        using var host = Hosts.Start();
        host.LoadScene(scene);

        var raised = Object.FindObjectsOfType<ProceduralMesh>()
            .Where(mesh => mesh.gameObject.name.StartsWith("Edge", StringComparison.Ordinal))
            .Where(mesh => mesh.GetComponent<Collider>() == null)
            .Where(mesh => Top(mesh) - SurfaceTop(mesh) > FlatRim)
            .Select(mesh => mesh.transform.parent!.name + "/" + mesh.gameObject.name)
            .ToArray();

        Assert.True(raised.Length == 0, $"{scene}: rims that look like kerbs but stop nothing: {string.Join(", ", raised.Take(5))}");
    }

    static float Top(ProceduralMesh mesh) => mesh.transform.localPosition.y + mesh.size.y * 0.5f;

    /// <summary>The top, in the rim's parent's space, of the widest mesh beside the rim or of its parent's own.</summary>
    static float SurfaceTop(ProceduralMesh rim)
    {
        var parent = rim.transform.parent!;
        var beside = Enumerable.Range(0, parent.childCount).Select(parent.GetChild)
            .Where(child => !child.name.StartsWith("Edge", StringComparison.Ordinal))
            .Select(child => child.GetComponent<ProceduralMesh>()).OfType<ProceduralMesh>()
            .Select(mesh => (area: mesh.size.x * mesh.size.z, top: Top(mesh)));
        if (parent.GetComponent<ProceduralMesh>() is { } own)
        {
            beside = beside.Append((own.size.x * own.size.z, own.size.y * 0.5f));
        }
        return beside.MaxBy(surface => surface.area).top;
    }

    [Fact]
    public void In_Level0_the_ground_lies_far_below_the_course_and_every_piece_shows_its_ledge()
    {
        using var host = Hosts.Start();
        host.LoadScene("Level0");

        var course = GameObject.Find("Course")!.transform;
        var pieces = Enumerable.Range(0, course.childCount).Select(course.GetChild).ToArray();
        var lowestPath = pieces.Min(piece => piece.position.y);
        var meadow = GameObject.Find("Meadow")!.transform;
        var ground = meadow.position.y + meadow.GetComponent<ProceduralMesh>()!.size.y * 0.5f;

        Assert.True(lowestPath - ground > 40f, $"the meadow is only {lowestPath - ground:0.0} m below the lowest path");
        Assert.Empty(pieces.Where(piece => piece.Find("Underside") == null).Select(piece => piece.name));
    }
}
