using System.Collections;

namespace Quillmere.Engine;

public sealed partial class Transform : IEnumerable<Transform>
{
    internal Transform? parentTransform;
    private readonly List<Transform> childList = new();

    /// <summary>The children in order, for engine code that walks the tree without allocating.</summary>
    internal List<Transform> children => childList;

    /// <summary>The parent transform, or null for a root; setting it keeps the world pose.</summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform of this hierarchy.</summary>
    public Transform root
    {
        get
        {
            var current = this;
            while (current.parentTransform is not null)
            {
                current = current.parentTransform;
            }
            return current;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int childCount => childList.Count;

    /// <summary>The direct child at <paramref name="index"/>, in sibling order.</summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)childList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{gameObject.GetPath()}\" has {childList.Count} children.");
        }
        return childList[index];
    }

    /// <summary>Makes <paramref name="newParent"/> the parent (null: a root), keeping the world pose.</summary>
    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Makes <paramref name="newParent"/> the parent; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentTransform))
        {
            return;
        }
        var owner = gameObject;
        if (newParent is not null)
        {
            if (newParent.IsChildOf(this))
            {
                Debug.LogError($"Cannot make \"{newParent.gameObject.GetPath()}\" the parent of \"{owner.GetPath()}\": it is one of its descendants.");
                return;
            }
            if (newParent.gameObject.isDormant != owner.isDormant)
            {
                throw new InvalidOperationException($"Cannot parent \"{owner.GetPath()}\" under \"{newParent.gameObject.GetPath()}\": one is a dormant template and the other a live scene object; instantiate the template instead.");
            }
        }
        var worldPosition = Vector3.zero;
        var worldRotation = Quaternion.identity;
        var worldScale = Vector3.one;
        if (worldPositionStays)
        {
            worldPosition = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        if (parentTransform is not null)
        {
            parentTransform.childList.Remove(this);
        }
        else
        {
            owner.sceneData?.roots.Remove(owner);
        }
        parentTransform = newParent;
        if (newParent is not null)
        {
            newParent.childList.Add(this);
            if (newParent.gameObject.sceneData != owner.sceneData)
            {
                SetSceneOfTree(newParent.gameObject.sceneData);
            }
        }
        else
        {
            owner.sceneData?.roots.Add(owner);
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.one;
            localRotationValue = newParent is null ? worldRotation : Quaternion.Inverse(newParent.rotation) * worldRotation;
            localPositionValue = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            localScaleValue = new Vector3(
                parentScale.x == 0f ? worldScale.x : worldScale.x / parentScale.x,
                parentScale.y == 0f ? worldScale.y : worldScale.y / parentScale.y,
                parentScale.z == 0f ? worldScale.z : worldScale.z / parentScale.z);
        }
        MarkChanged();
        NotifyParentChanged();
        owner.runtime?.RefreshTree(owner);
    }

    /// <summary>Unparents all children; they become roots and keep their world pose.</summary>
    public void DetachChildren()
    {
        while (childList.Count > 0)
        {
            childList[^1].SetParent(null, true);
        }
    }

    /// <summary>The position among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex()
    {
        if (parentTransform is not null)
        {
            return parentTransform.childList.IndexOf(this);
        }
        return gameObject.sceneData?.roots.IndexOf(gameObject) ?? 0;
    }

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings (clamped to the range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform is not null)
        {
            Reorder(parentTransform.childList, this, index);
        }
        else if (gameObject.sceneData is { } scene)
        {
            Reorder(scene.roots, gameObject, index);
        }
    }

    /// <summary>Moves the transform to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current.parentTransform)
        {
            if (ReferenceEquals(current, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The descendant at a name path such as "Panel/Button" (direct children first), or null; inactive ones count.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length == 0)
            {
                continue;
            }
            Transform? next = null;
            foreach (var child in current.childList)
            {
                if (!child.isDestroyed && part.SequenceEqual(child.gameObject.name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Enumerates the direct children, tolerating changes to the list while walking it.</summary>
    public ChildEnumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the direct children by index, so children may be added or removed while walking.</summary>
    public struct ChildEnumerator : IEnumerator<Transform>
    {
        private readonly Transform owner;
        private int index;

        internal ChildEnumerator(Transform owner)
        {
            this.owner = owner;
            index = -1;
        }

        /// <summary>The current child.</summary>
        public readonly Transform Current => owner.childList[index];

        readonly object IEnumerator.Current => Current;

        /// <summary>Advances to the next child.</summary>
        public bool MoveNext() => ++index < owner.childList.Count;

        /// <summary>Starts over.</summary>
        public void Reset() => index = -1;

        /// <summary>Nothing to release.</summary>
        public readonly void Dispose()
        {
        }
    }

    internal void SetSceneOfTree(SceneData? scene)
    {
        gameObject.sceneData = scene;
        foreach (var child in childList)
        {
            child.SetSceneOfTree(scene);
        }
    }

    internal void RemoveChild(Transform child) => childList.Remove(child);

    private void NotifyParentChanged()
    {
        var owner = gameObject;
        foreach (var component in owner.components)
        {
            if (component.engineAttached && !component.isDestroyed)
            {
                component.OnEngineParentChanged();
            }
        }
        foreach (var child in childList)
        {
            child.NotifyParentChanged();
        }
    }

    private static void Reorder<T>(List<T> siblings, T item, int index)
    {
        siblings.Remove(item);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), item);
    }
}
