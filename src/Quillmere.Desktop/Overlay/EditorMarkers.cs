using Quillmere.Desktop.Rendering;
using Quillmere.Engine;
using Quillmere.Game.Elements.Fields;
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Presentation.Effects;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineVector3 = Quillmere.Engine.Mathematics.Vector3;

namespace Quillmere.Desktop.Overlay;

/// <summary>
/// What a course builder needs to see and play never shows: the reach of magnets and black holes as wire
/// spheres, each laser's full beam to its longest reach, and the small cyan spheres of the scene's marker
/// objects. Drawn over the main camera's picture while the developer overlay is open.
/// </summary>
internal sealed class EditorMarkers
{
    // elements come and go (a course loads, a ball is made): look them up again this often, not every frame
    private const int FramesPerLookup = 30;
    private const float LineWidth = 2.5f;

    private static readonly Color MagnetColor = new(90, 170, 255, 255);
    private static readonly Color BlackHoleColor = new(200, 110, 255, 255);
    private static readonly Color LaserColor = new(255, 80, 80, 255);
    private static readonly Color MarkerColor = new(0, 255, 255, 255);

    private readonly List<GameObject> roots = [];
    private readonly List<PullField> fields = [];
    private readonly List<Laser> lasers = [];
    private readonly List<DrawGizmos> markers = [];
    private readonly List<PullField> foundFields = [];
    private readonly List<Laser> foundLasers = [];
    private readonly List<DrawGizmos> foundMarkers = [];
    private int framesSinceLookup = FramesPerLookup;
    private Scene lastScene;

    /// <summary>How many shapes the last frame drew.</summary>
    public int Drawn { get; private set; }

    /// <summary>Draws the markers in world space; the camera's matrices must be set.</summary>
    public void Draw(EngineRuntime runtime)
    {
        var scene = runtime.ActiveScene;
        if (++framesSinceLookup >= FramesPerLookup || scene != lastScene)
        {
            LookUp(scene);
            lastScene = scene;
            framesSinceLookup = 0;
        }

        Drawn = 0;
        Rlgl.DrawRenderBatchActive();
        // markers show through the geometry, as in a scene editor, and thicker than a hairline
        Rlgl.DisableDepthTest();
        Rlgl.SetLineWidth(LineWidth);
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (field != null && field.isActiveAndEnabled)
            {
                Sphere(field.transform.position, field.radius, field is BlackHole ? BlackHoleColor : MagnetColor);
            }
        }

        for (var i = 0; i < lasers.Count; i++)
        {
            var laser = lasers[i];
            if (laser != null && laser.isActiveAndEnabled)
            {
                var beam = laser.lr != null ? laser.lr.transform : laser.transform;
                var from = beam.position;
                var reach = from + (beam.forward * laser.maxLength);
                Raylib.DrawLine3D(GlSpace.ToNumerics(from), GlSpace.ToNumerics(reach), LaserColor);
                Sphere(reach, 0.3f, LaserColor);
                Drawn++;
            }
        }

        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker != null && marker.gameObject.activeInHierarchy)
            {
                Sphere(marker.transform.position, DrawGizmos.Radius, MarkerColor);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetLineWidth(1);
        Rlgl.EnableDepthTest();
    }

    private void Sphere(EngineVector3 center, float radius, Color color)
    {
        // three great circles read as a sphere from every side without filling the picture with lines
        var c = GlSpace.ToNumerics(center);
        Raylib.DrawCircle3D(c, radius, new System.Numerics.Vector3(1, 0, 0), 90, color);
        Raylib.DrawCircle3D(c, radius, new System.Numerics.Vector3(0, 1, 0), 90, color);
        Raylib.DrawCircle3D(c, radius, new System.Numerics.Vector3(0, 0, 1), 0, color);
        Drawn++;
    }

    private void LookUp(Scene scene)
    {
        fields.Clear();
        lasers.Clear();
        markers.Clear();
        roots.Clear();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(true, foundFields);
            fields.AddRange(foundFields);
            root.GetComponentsInChildren(true, foundLasers);
            lasers.AddRange(foundLasers);
            root.GetComponentsInChildren(true, foundMarkers);
            markers.AddRange(foundMarkers);
        }

        roots.Clear();
    }
}
