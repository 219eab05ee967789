/*
 * Checks that MaterialFile.Parse turns JSON text into a material or fails with an error naming the
 * file and key, and that built-in meshes and textures load by resource path. Parse gets its
 * textures through a delegate, so each test decides which paths exist.
 */
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Tests.Rendering;

public class MaterialFileTests
{
    [Fact]
    public void A_material_file_sets_shader_colours_textures_and_properties()
    {
        var material = MaterialFile.Parse(
            """
            {
              "shader": "Custom/SelfIlluminColorAdjustable",
              "color": "#FF8000",
              "mainTexture": "Textures/PathTile",
              "mainTextureScale": [0.5, 2],
              "renderQueue": 3100,
              "floats": { "_Intensity": 0.75 },
              "colors": { "_EmissionColor": [1, 0.5, 0, 1] }
            }
            """,
            "Glow", "Materials/Glow.material.json", path => BuiltinTextures.Get(path));

        Assert.Equal("Custom/SelfIlluminColorAdjustable", material.shader.name);
        // The hex pair 80 is 128, so green is 128/255, about 0.502, and not exactly one half.
        Assert.True(material.color == new Color(1f, 128f / 255f, 0f, 1f));
        Assert.Same(BuiltinTextures.Get("Textures/PathTile"), material.mainTexture);
        Assert.Equal(new Vector2(0.5f, 2f), material.mainTextureScale);
        Assert.Equal(3100, material.renderQueue);
        Assert.Equal(0.75f, material.GetFloat("_Intensity"));
        // Emission is _EmissionColor scaled by _Intensity: (1, 0.5, 0) × 0.75 gives (0.75, 0.375,
        // 0), with alpha left at 1.
        Assert.True(material.emission == new Color(0.75f, 0.375f, 0f, 1f));
        Assert.True(material.HasProperty("_EmissionColor"));
        Assert.False(material.HasProperty("_Glossiness"));
    }

    [Theory]
    [InlineData("""{ "colour": [1, 1, 1] }""", "colour", "is not a material setting")]
    [InlineData("""{ "shader": "Glowy" }""", "shader", "names no shader \"Glowy\"")]
    [InlineData("""{ "color": [1, 1] }""", "color", "must be a colour")]
    [InlineData("""{ "mainTexture": "Textures/Nope" }""", "mainTexture", "names no texture \"Textures/Nope\"")]
    [InlineData("""{ "floats": { "_Intensity": "high" } }""", "floats._Intensity", "must be a number")]
    [InlineData("""{ "renderQueue": 2.5 }""", "renderQueue", "must be a whole number")]
    public void A_bad_material_file_names_the_file_and_the_key(string text, string key, string problem)
    {
        // The texture delegate returns null for every path, which is what makes the mainTexture
        // row fail. A nested value is reported by its full path, as in floats._Intensity.
        var failure = Assert.Throws<ContentLoadException>(() => MaterialFile.Parse(text, "Bad", "Materials/Bad.material.json", _ => null));

        Assert.Contains("Materials/Bad.material.json", failure.Message);
        Assert.Contains(key, failure.Message);
        Assert.Contains(problem, failure.Message);
    }

    [Fact]
    public void Built_in_meshes_and_textures_load_by_resource_path()
    {
        using var host = new HeadlessHost();

        // Six faces with four corners of their own make 24; corners shared between faces would
        // give 8.
        Assert.Equal(24, Resources.Load<Mesh>("Meshes/Cube")!.vertexCount);
        Assert.Equal(64, Resources.Load<Texture2D>("Textures/Glow")!.width);
    }
}
