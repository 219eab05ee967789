using System.Reflection;

namespace Quillmere.Engine;

public sealed partial class GameObject
{
    /// <summary>Adds a component of type <typeparamref name="T"/> (and any it requires); Awake/OnEnable run at once on an active object.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type (and any it requires); Awake/OnEnable run at once on an active object.</summary>
    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (isDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {componentType.Name} to \"{name}\": the object has been destroyed.");
        }
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException($"Cannot add {componentType.FullName} to \"{GetPath()}\": only concrete Component types can be added.", nameof(componentType));
        }
        if (componentType == typeof(Transform))
        {
            throw new ArgumentException($"Cannot add a Transform to \"{GetPath()}\": every object has exactly one.", nameof(componentType));
        }
        if (componentType.IsDefined(typeof(DisallowMultipleComponentAttribute), true) && GetComponent(componentType) is { } existing)
        {
            Debug.LogWarning($"\"{GetPath()}\" already has a {componentType.Name} and the type allows only one; the existing one is kept.");
            return existing;
        }
        foreach (var requirement in componentType.GetCustomAttributes<RequireComponentAttribute>(true))
        {
            foreach (var required in requirement.RequiredTypes)
            {
                if (GetComponent(required) is null)
                {
                    AddComponent(required);
                }
            }
        }
        var component = ComponentFactory.Create(componentType, GetPath());
        component.owner = this;
        components.Add(component);
        runtime?.AttachComponent(component);
        return component;
    }

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>()
    {
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
            {
                return match;
            }
        }
        return default;
    }

    /// <summary>The first component of the type on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.isDestroyed)
            {
                return component;
            }
        }
        return null;
    }

    /// <summary>Finds a component of the type; true when there is one.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>All components of the type on this object, in the order they were added.</summary>
    public T[] GetComponents<T>()
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with this object's components of the type, without allocating an array.</summary>
    public void GetComponents<T>(List<T> results)
    {
        results.Clear();
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>All components of the given type on this object, in the order they were added.</summary>
    public Component[] GetComponents(Type type)
    {
        var found = new List<Component>();
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.isDestroyed)
            {
                found.Add(component);
            }
        }
        return found.ToArray();
    }

    /// <summary>The first component of the given type on this object or its descendants (depth first), or null.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !IsActiveForSearch())
        {
            return null;
        }
        var own = GetComponent(type);
        if (own is not null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren(type, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first component of the given type on this object or its ancestors, or null.</summary>
    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        for (var current = transform; current is not null; current = current.parentTransform)
        {
            var owner = current.gameObject;
            if (includeInactive || owner.IsActiveForSearch())
            {
                var found = owner.GetComponent(type);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The first component of the type on this object or its descendants (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
    {
        if (!includeInactive && !IsActiveForSearch())
        {
            return default;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return default;
    }

    /// <summary>All components of the type on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        GetComponentsInChildren(includeInactive, found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the components of the type on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>The first component of the type on this object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
    {
        for (var current = transform; current is not null; current = current.parentTransform)
        {
            var owner = current.gameObject;
            if (!includeInactive && !owner.IsActiveForSearch())
            {
                continue;
            }
            var found = owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return default;
    }

    /// <summary>All components of the type on this object and its ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        for (var current = transform; current is not null; current = current.parentTransform)
        {
            var owner = current.gameObject;
            if (!includeInactive && !owner.IsActiveForSearch())
            {
                continue;
            }
            foreach (var component in owner.components)
            {
                if (component is T match && !component.isDestroyed)
                {
                    found.Add(match);
                }
            }
        }
        return found.ToArray();
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results)
    {
        if (!includeInactive && !IsActiveForSearch())
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
            {
                results.Add(match);
            }
        }
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(includeInactive, results);
        }
    }

    // Dormant trees (templates being built) answer searches by their own flags, as a template's
    // objects are "active" even though they are outside every scene.
    private bool IsActiveForSearch()
    {
        for (var current = transform; current is not null; current = current.parentTransform)
        {
            if (!current.gameObject.activeSelfFlag)
            {
                return false;
            }
        }
        return !isDestroyed;
    }
}
