using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering.Materials;

/// <summary>How a surface looks: a shader and its named colour, float, vector and texture properties.</summary>
public sealed partial class Material : Object
{
    private static readonly int ColorId = Shader.PropertyToID("_Color");
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int EmissionColorId = Shader.PropertyToID("_EmissionColor");
    private static readonly int IntensityId = Shader.PropertyToID("_Intensity");

    private Dictionary<int, float> floats = new();
    private Dictionary<int, Color> colors = new();
    private Dictionary<int, Vector4> vectors = new();
    private Dictionary<int, Texture?> textures = new();
    private Dictionary<int, TextureTiling> tilings = new();
    private Shader shaderValue;
    private int customRenderQueue = -1;

    /// <summary>A white material with the given shader.</summary>
    public Material(Shader shader)
    {
        shaderValue = shader ?? throw new ArgumentNullException(nameof(shader), "A material needs a shader; use Shader.Find(\"Standard\").");
        name = "New Material";
        colors[ColorId] = Color.white;
    }

    /// <summary>A copy of source, with its shader and all its properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderValue = source.shaderValue;
        name = source.name;
        CopyPropertiesFromMaterial(source);
        customRenderQueue = source.customRenderQueue;
    }

    /// <summary>The shading model.</summary>
    public Shader shader
    {
        get => shaderValue;
        set => shaderValue = value ?? throw new ArgumentNullException(nameof(value), $"Material \"{name}\" cannot take a null shader.");
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The main texture, "_MainTex".</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    /// <summary>Tiling of the main texture.</summary>
    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTexId);
        set => SetTextureScale(MainTexId, value);
    }

    /// <summary>Offset of the main texture.</summary>
    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTexId);
        set => SetTextureOffset(MainTexId, value);
    }

    /// <summary>Draw order position; -1 means the shader's queue. Later queues draw later.</summary>
    public int renderQueue
    {
        get => customRenderQueue >= 0 ? customRenderQueue : shaderValue.renderQueue;
        set => customRenderQueue = value < 0 ? -1 : value;
    }

    /// <summary>The emitted light added on emissive shaders: "_EmissionColor" (or the colour) times "_Intensity".</summary>
    public Color emission
    {
        get
        {
            if (!shaderValue.emissive)
            {
                return Color.clear;
            }

            var baseColor = colors.TryGetValue(EmissionColorId, out var emissionColor) ? emissionColor : color;
            var intensity = floats.TryGetValue(IntensityId, out var value) ? value : 0f;
            return new Color(baseColor.r * intensity, baseColor.g * intensity, baseColor.b * intensity, 1f);
        }
    }

    /// <summary>Whether the material has any property of this name.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    /// <summary>Whether the material has any property of this id.</summary>
    public bool HasProperty(int nameID) =>
        floats.ContainsKey(nameID) || colors.ContainsKey(nameID) || vectors.ContainsKey(nameID) || textures.ContainsKey(nameID);

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => floats[Shader.PropertyToID(name)] = value;

    /// <summary>Sets a float property.</summary>
    public void SetFloat(int nameID, float value) => floats[nameID] = value;

    /// <summary>A float property, 0 when not set.</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>A float property, 0 when not set.</summary>
    public float GetFloat(int nameID) => floats.TryGetValue(nameID, out var value) ? value : 0f;

    /// <summary>Sets an integer property (stored as a float).</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>An integer property, 0 when not set.</summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color value) => colors[Shader.PropertyToID(name)] = value;

    /// <summary>Sets a colour property.</summary>
    public void SetColor(int nameID, Color value) => colors[nameID] = value;

    /// <summary>A colour property, clear (0, 0, 0, 0) when not set.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>A colour property, clear (0, 0, 0, 0) when not set.</summary>
    public Color GetColor(int nameID) => colors.TryGetValue(nameID, out var value) ? value : Color.clear;

    /// <summary>Sets a vector property.</summary>
    public void SetVector(string name, Vector4 value) => vectors[Shader.PropertyToID(name)] = value;

    /// <summary>A vector property, zero when not set.</summary>
    public Vector4 GetVector(string name) => vectors.TryGetValue(Shader.PropertyToID(name), out var value) ? value : Vector4.zero;

    /// <summary>Sets a texture property.</summary>
    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    /// <summary>Sets a texture property.</summary>
    public void SetTexture(int nameID, Texture? value) => textures[nameID] = value;

    /// <summary>A texture property, null when not set.</summary>
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    /// <summary>A texture property, null when not set.</summary>
    public Texture? GetTexture(int nameID) => textures.TryGetValue(nameID, out var value) ? value : null;

    /// <summary>Sets a texture's tiling.</summary>
    public void SetTextureScale(string name, Vector2 value) => SetTextureScale(Shader.PropertyToID(name), value);

    /// <summary>A texture's tiling, (1, 1) when not set.</summary>
    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));

    /// <summary>Sets a texture's offset.</summary>
    public void SetTextureOffset(string name, Vector2 value) => SetTextureOffset(Shader.PropertyToID(name), value);

    /// <summary>A texture's offset, zero when not set.</summary>
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));

    /// <summary>Copies every property (not the shader or the queue) from another material.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        floats = new Dictionary<int, float>(source.floats);
        colors = new Dictionary<int, Color>(source.colors);
        vectors = new Dictionary<int, Vector4>(source.vectors);
        textures = new Dictionary<int, Texture?>(source.textures);
        tilings = new Dictionary<int, TextureTiling>(source.tilings);
    }

    /// <inheritdoc />
    internal override Object CloneAsset()
    {
        var copy = (Material)base.CloneAsset();
        copy.CopyPropertiesFromMaterial(this);
        return copy;
    }

    private void SetTextureScale(int nameID, Vector2 value)
    {
        var tiling = tilings.TryGetValue(nameID, out var existing) ? existing : TextureTiling.Default;
        tilings[nameID] = tiling with { scale = value };
    }

    private Vector2 GetTextureScale(int nameID) => tilings.TryGetValue(nameID, out var tiling) ? tiling.scale : Vector2.one;

    private void SetTextureOffset(int nameID, Vector2 value)
    {
        var tiling = tilings.TryGetValue(nameID, out var existing) ? existing : TextureTiling.Default;
        tilings[nameID] = tiling with { offset = value };
    }

    private Vector2 GetTextureOffset(int nameID) => tilings.TryGetValue(nameID, out var tiling) ? tiling.offset : Vector2.zero;

    private readonly record struct TextureTiling(Vector2 scale, Vector2 offset)
    {
        public static TextureTiling Default => new(Vector2.one, Vector2.zero);
    }
}
