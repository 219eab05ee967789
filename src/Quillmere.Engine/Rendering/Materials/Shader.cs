namespace Quillmere.Engine.Rendering.Materials;

/// <summary>A named shading model; the renderer picks lighting, blending and emission from it.</summary>
public sealed class Shader : Object
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static int lastPropertyId;
    private static readonly Dictionary<string, Shader> Builtins = CreateBuiltins();

    private Shader(string shaderName, bool lit, BlendMode blend, bool emissive, bool specular, int renderQueue)
    {
        name = shaderName;
        this.lit = lit;
        this.blend = blend;
        this.emissive = emissive;
        this.specular = specular;
        this.renderQueue = renderQueue;
    }

    /// <summary>Whether lights and ambient colour shade the surface.</summary>
    public bool lit { get; }

    /// <summary>How the output combines with what is behind.</summary>
    public BlendMode blend { get; }

    /// <summary>Whether the material's emission (_EmissionColor × _Intensity) is added.</summary>
    public bool emissive { get; }

    /// <summary>Whether a specular highlight (_Glossiness, _SpecColor) is drawn.</summary>
    public bool specular { get; }

    /// <summary>The queue materials with this shader draw in unless they set their own.</summary>
    public int renderQueue { get; }

    /// <summary>Names of all built-in shaders.</summary>
    public static IEnumerable<string> builtinNames => Builtins.Keys;

    /// <summary>The built-in shader with this name, or null.</summary>
    public static Shader? Find(string name) => Builtins.TryGetValue(name, out var shader) ? shader : null;

    /// <summary>A stable number for a property name, for faster material lookups.</summary>
    public static int PropertyToID(string name) =>
        PropertyIds.TryGetValue(name, out var id) ? id : PropertyIds.GetOrAdd(name, static _ => Interlocked.Increment(ref lastPropertyId));

    /// <summary>The shader every material without one uses: "Standard".</summary>
    internal static Shader Standard => Builtins["Standard"];

    private static Dictionary<string, Shader> CreateBuiltins()
    {
        var table = new Dictionary<string, Shader>(StringComparer.Ordinal);
        void Add(string name, bool lit, BlendMode blend, bool emissive, bool specular, int queue) =>
            table.Add(name, new Shader(name, lit, blend, emissive, specular, queue));

        Add("Standard", true, BlendMode.Opaque, true, true, RenderQueue.Geometry);
        Add("Standard (Specular)", true, BlendMode.Opaque, true, true, RenderQueue.Geometry);
        Add("Diffuse", true, BlendMode.Opaque, false, false, RenderQueue.Geometry);
        Add("Transparent/Diffuse", true, BlendMode.AlphaBlend, false, true, RenderQueue.Transparent);
        Add("Unlit/Color", false, BlendMode.Opaque, false, false, RenderQueue.Geometry);
        Add("Unlit/Texture", false, BlendMode.Opaque, false, false, RenderQueue.Geometry);
        Add("Unlit/Transparent", false, BlendMode.AlphaBlend, false, false, RenderQueue.Transparent);
        Add("Particles/Additive", false, BlendMode.Additive, false, false, RenderQueue.Transparent);
        Add("Particles/Alpha Blended", false, BlendMode.AlphaBlend, false, false, RenderQueue.Transparent);
        Add("Custom/SelfIlluminColorAdjustable", true, BlendMode.Opaque, true, true, RenderQueue.Geometry);
        Add("Custom/SelfIlluminSimpleAdjustable", false, BlendMode.Opaque, true, false, RenderQueue.Geometry);
        Add("Sprites/Default", false, BlendMode.AlphaBlend, false, false, RenderQueue.Transparent);
        Add("Skybox/Gradient", false, BlendMode.Opaque, false, false, RenderQueue.Background);
        return table;
    }
}
