using Quillmere.Engine.Rendering.Frame;
using Quillmere.Engine.Rendering.Materials;

namespace Quillmere.Engine.Rendering.Renderers;

/// <summary>Base of everything drawn with materials: mesh renderers, lines and particle renderers.</summary>
public abstract class Renderer : Component
{
    [SerializeField]
    private bool enabledFlag = true;

    [SerializeField]
    private Material?[] materialSlots = [];

    private bool[] ownedSlots = [];
    internal PoseHistory pose;
    internal Matrix4x4 drawnMatrix = Matrix4x4.identity;
    internal bool drawnInterpolated;
    internal int liveSequence;

    /// <summary>Whether the renderer draws; its object must also be active.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag != value)
            {
                enabledFlag = value;
                RefreshEngineLive();
            }
        }
    }

    /// <summary>The first material, shared with every renderer that uses it.</summary>
    public Material? sharedMaterial
    {
        get => materialSlots.Length > 0 ? materialSlots[0] : null;
        set => SetSlot(0, value, owned: false);
    }

    /// <summary>All materials, shared.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])materialSlots.Clone();
        set
        {
            materialSlots = value is null ? [] : (Material?[])value.Clone();
            ownedSlots = new bool[materialSlots.Length];
        }
    }

    /// <summary>The first material as this renderer's own copy: changing it changes only this object.</summary>
    public Material? material
    {
        get => OwnedMaterial(0);
        set => SetSlot(0, value, owned: false);
    }

    /// <summary>All materials as this renderer's own copies.</summary>
    public Material?[] materials
    {
        get
        {
            var result = new Material?[materialSlots.Length];
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = OwnedMaterial(i);
            }

            return result;
        }
        set => sharedMaterials = value;
    }

    /// <summary>Whether some camera drew it in the last frame.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>A world-space box around what it draws.</summary>
    public virtual Bounds bounds => new(transform.position, Vector3.zero);

    /// <summary>The materials without copying, for the renderer.</summary>
    internal ReadOnlySpan<Material?> materialSpan => materialSlots;

    /// <inheritdoc />
    internal override bool EngineEnabledSelf => enabledFlag;

    /// <inheritdoc />
    internal override void OnEngineEnable() => gameObject.runtime?.rendering.Add(this);

    /// <inheritdoc />
    internal override void OnEngineDisable() => gameObject.runtime?.rendering.Remove(this);

    private Material? OwnedMaterial(int index)
    {
        if (index >= materialSlots.Length)
        {
            return null;
        }

        if (ownedSlots.Length != materialSlots.Length)
        {
            Array.Resize(ref ownedSlots, materialSlots.Length);
        }

        var shared = materialSlots[index];
        if (shared is null || ownedSlots[index])
        {
            return shared;
        }

        var copy = Object.Instantiate(shared);
        copy.name = shared.name + " (Instance)";
        materialSlots[index] = copy;
        ownedSlots[index] = true;
        return copy;
    }

    private void SetSlot(int index, Material? value, bool owned)
    {
        if (materialSlots.Length <= index)
        {
            Array.Resize(ref materialSlots, index + 1);
        }

        if (ownedSlots.Length != materialSlots.Length)
        {
            Array.Resize(ref ownedSlots, materialSlots.Length);
        }

        materialSlots[index] = value;
        ownedSlots[index] = owned;
    }
}
