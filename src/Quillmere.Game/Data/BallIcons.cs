using Quillmere.Toolkit.Atlases;
using Quillmere.Toolkit.Drawing;

namespace Quillmere.Game.Data;

/// <summary>
/// The balls' small icons ("Ball01_SmallIcon" …): each ball drawn as a lit sphere wrapped in its own
/// material's pattern, so the life display and the ball panel show the ball the player rolls.
/// </summary>
public static class BallIcons
{
    /// <summary>Width and height of an icon in pixels.</summary>
    public const int Size = 96;

    // a warm key light from the upper left and in front, as in the courses
    private static readonly Vector3 light = new Vector3(-0.45f, 0.6f, 0.66f).normalized;

    /// <summary>The icon name of a ball template: its key followed by "_SmallIcon".</summary>
    public static string NameOf(GameObject template) => BallDatabase.KeyOf(template.name) + "_SmallIcon";

    /// <summary>Adds an icon for every template the atlas does not have yet.</summary>
    public static void AddMissing(UIAtlas atlas, IReadOnlyList<GameObject> templates)
    {
        foreach (var template in templates)
        {
            var name = NameOf(template);
            if (atlas.GetSprite(name) is null)
            {
                atlas.AddSprite(name, Draw(name, template.GetComponent<MeshRenderer>()?.sharedMaterial));
            }
        }
    }

    /// <summary>Draws one ball: the material's texture mapped onto a sphere, lit, with a soft rim.</summary>
    public static UIImage Draw(string name, Material? material)
    {
        var image = new UIImage(name, Size, Size);
        var texture = material?.mainTexture as Texture2D;
        var tint = material?.color ?? Color.white;
        const float radius = Size / 2f - 2f;
        const float centre = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var px = (x + 0.5f - centre) / radius;
                var py = (centre - (y + 0.5f)) / radius;
                var r2 = px * px + py * py;
                // one pixel of soft edge, so the disc is smooth at any scale the interface draws it
                var coverage = Mathf.Clamp01((1f - Mathf.Sqrt(r2)) * radius + 0.5f);
                if (coverage <= 0f)
                {
                    continue;
                }

                var pz = Mathf.Sqrt(Mathf.Max(0f, 1f - r2));
                var normal = new Vector3(px, py, pz);
                var surface = Surface(texture, normal) * tint;
                var diffuse = Mathf.Max(0f, Vector3.Dot(normal, light));
                var halfway = (light + Vector3.forward).normalized;
                var specular = Mathf.Pow(Mathf.Max(0f, Vector3.Dot(normal, halfway)), 40f) * 0.55f;
                var shade = 0.35f + 0.75f * diffuse;
                var rim = Mathf.Pow(1f - pz, 3f) * 0.25f;
                var colour = new Color(
                    surface.r * shade + specular + rim * 0.6f,
                    surface.g * shade + specular + rim * 0.7f,
                    surface.b * shade + specular + rim,
                    coverage);
                Write(image, x, y, colour);
            }
        }

        image.MarkChanged();
        return image;
    }

    // the sphere's texture coordinates as a ball mesh maps them: u around the equator, v from pole to pole
    private static Color Surface(Texture2D? texture, Vector3 normal)
    {
        if (texture is null)
        {
            return new Color(0.85f, 0.85f, 0.9f);
        }

        // turned a little so the pattern's seam is behind the ball
        var u = 0.5f + Mathf.Atan2(normal.x, -normal.z) / (2f * Mathf.PI) + 0.125f;
        var v = 0.5f + Mathf.Asin(Mathf.Clamp(normal.y, -1f, 1f)) / Mathf.PI;
        return texture.GetPixelBilinear(u - Mathf.Floor(u), v);
    }

    private static void Write(UIImage image, int x, int y, Color colour)
    {
        var i = (y * image.width + x) * 4;
        image.pixels[i] = (byte)(Mathf.Clamp01(colour.r) * 255f + 0.5f);
        image.pixels[i + 1] = (byte)(Mathf.Clamp01(colour.g) * 255f + 0.5f);
        image.pixels[i + 2] = (byte)(Mathf.Clamp01(colour.b) * 255f + 0.5f);
        image.pixels[i + 3] = (byte)(Mathf.Clamp01(colour.a) * 255f + 0.5f);
    }
}
