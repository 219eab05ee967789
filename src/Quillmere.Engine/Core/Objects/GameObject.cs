namespace Quillmere.Engine;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed partial class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    private readonly Transform ownTransform;
    private string objectTag = "Untagged";
    private int objectLayer;
    private bool activeSelfFlag = true;

    /// <summary>The runtime the object lives in; null while it is dormant.</summary>
    internal EngineRuntime? runtime;

    /// <summary>The scene the object belongs to; null while it is dormant.</summary>
    internal SceneData? sceneData;

    /// <summary>Built outside every scene (scene and prefab loading, templates): no lifecycle, not found by searches.</summary>
    internal bool isDormant;

    /// <summary>Destroy has been requested and will take effect at the end of the frame.</summary>
    internal bool destroyRequested;

    /// <summary>The destruction is under way (OnDisable/OnDestroy are being delivered).</summary>
    internal bool isDying;

    /// <summary>Creates an empty, active object named "New Game Object" in the active scene.</summary>
    public GameObject() : this("New Game Object")
    {
    }

    /// <summary>Creates an empty, active object in the active scene.</summary>
    public GameObject(string name) : this(name, dormant: false)
    {
        EngineRuntime.Current.AdoptNewObject(this);
    }

    /// <summary>Creates an object in the active scene and adds the given components in order.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    private GameObject(string name, bool dormant)
    {
        this.name = name;
        isDormant = dormant;
        ownTransform = new Transform();
        ownTransform.owner = this;
        components.Add(ownTransform);
    }

    /// <summary>Creates an object outside every scene, for loaders that wire a tree before handing it to the runtime.</summary>
    internal static GameObject CreateDormant(string name) => new(name, dormant: true);

    /// <summary>The object's transform: position, rotation, scale and place in the hierarchy.</summary>
    public Transform transform => ownTransform;

    /// <summary>The object itself, as components and objects both answer it.</summary>
    public GameObject gameObject => this;

    /// <summary>The tag ("Untagged" by default) by which FindWithTag and CompareTag recognise the object.</summary>
    public string tag
    {
        get => objectTag;
        set => objectTag = string.IsNullOrEmpty(value)
            ? throw new ArgumentException($"The tag of \"{GetPath()}\" cannot be empty; use \"Untagged\" for no tag.", nameof(value))
            : value;
    }

    /// <summary>The layer, 0 to 31; names come from <see cref="LayerMask.LayerToName"/>.</summary>
    public int layer
    {
        get => objectLayer;
        set => objectLayer = value is >= 0 and < LayerMask.LayerCount
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The layer of \"{GetPath()}\" must be between 0 and 31.");
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself, all its parents active, and part of a scene.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (isDormant || isDying || isDestroyed)
            {
                return false;
            }
            for (var current = ownTransform; current is not null; current = current.parentTransform)
            {
                if (!current.gameObject.activeSelfFlag)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The scene the object belongs to.</summary>
    public Scene scene => new(sceneData);

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(objectTag, tag, StringComparison.Ordinal);

    /// <summary>Switches the object on or off; children follow through activeInHierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value)
        {
            return;
        }
        activeSelfFlag = value;
        runtime?.RefreshTree(this);
    }

    /// <summary>The object's path from its root, "Root/Child/Object", for messages.</summary>
    public string GetPath()
    {
        var parent = ownTransform.parentTransform;
        return parent is null ? name : parent.gameObject.GetPath() + "/" + name;
    }

    internal void SetActiveSelfSilently(bool value) => activeSelfFlag = value;
}
