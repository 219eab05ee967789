/*
 * Copies an object tree in two passes. CloneTree first builds a dormant skeleton of objects,
 * transforms and components, recording each original and its copy in a map and each non-transform
 * component in a pair list; FieldCopier then fills the fields, using the finished map. Instantiate
 * goes on to set the root's pose and hands the tree to the runtime, while CloneDormant stops after
 * the fields and gives the map to its caller.
 */
namespace Quillmere.Engine;

/// <summary>Object.Instantiate: copies a template or live object tree, remaps references inside it, then awakens the copy.</summary>
internal static class ObjectCloner
{
    public static Object Instantiate(Object original, Transform? parent, bool instantiateInWorldSpace, Vector3? position, Quaternion? rotation)
    {
        if (!Object.IsAlive(original))
        {
            throw new ArgumentException("The object to instantiate is null or has been destroyed.", nameof(original));
        }
        var sourceRoot = original switch
        {
            GameObject gameObject => gameObject,
            Component component => component.gameObject,
            _ => null,
        };
        // Neither a game object nor a component, so an asset: parent and pose are ignored and no
        // runtime is needed.
        if (sourceRoot is null)
        {
            var copy = original.CloneAsset();
            copy.name = original.name + "(Clone)";
            return copy;
        }
        if (parent is not null && !Object.IsAlive(parent))
        {
            throw new ArgumentException($"Cannot instantiate \"{sourceRoot.name}\" under a parent that has been destroyed.", nameof(parent));
        }

        var runtime = EngineRuntime.Current;
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var clone = CloneTree(sourceRoot, map, pairs);
        clone.name = sourceRoot.name + "(Clone)";
        // Runs only after the whole tree is built, because a field may refer to an object that
        // CloneTree reaches later.
        foreach (var (source, copy) in pairs)
        {
            FieldCopier.Copy(source, copy, map);
        }

        var transform = clone.transform;
        // The pose applies only when both position and rotation are given; one alone is ignored.
        if (position is { } worldPosition && rotation is { } worldRotation)
        {
            if (parent is null)
            {
                transform.SetLocalPose(worldPosition, worldRotation, transform.localScale);
            }
            else
            {
                // The clone has no parent yet, so the world pose is converted by hand: under an
                // unrotated parent at x = 10 with scale 2, world x = 12 becomes local x = 1.
                transform.SetLocalPose(parent.InverseTransformPoint(worldPosition), Quaternion.Inverse(parent.rotation) * worldRotation, transform.localScale);
            }
        }
        else if (parent is not null && instantiateInWorldSpace)
        {
            var source = sourceRoot.transform;
            transform.SetLocalPose(parent.InverseTransformPoint(source.position), Quaternion.Inverse(parent.rotation) * source.rotation, transform.localScale);
        }

        // Comes last, so the runtime receives a tree whose fields and pose are already set.
        runtime.Awaken(runtime.ActiveSceneData, [clone], parent);
        // A component original yields its counterpart in the copy, which the generic Instantiate
        // casts back to T.
        return original is Component originalComponent ? map[originalComponent] : clone;
    }

    /// <summary>A dormant copy of a tree (a template placed in a scene file): fields copied, references inside remapped,
    /// nothing awakened. <paramref name="map"/> maps each original object and component to its copy.</summary>
    public static GameObject CloneDormant(GameObject source, out IReadOnlyDictionary<Object, Object> map)
    {
        var copies = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var clone = CloneTree(source, copies, pairs);
        foreach (var (original, copy) in pairs)
        {
            FieldCopier.Copy(original, copy, copies);
        }
        map = copies;
        return clone;
    }

    private static GameObject CloneTree(GameObject source, Dictionary<Object, Object> map, List<(Component, Component)> pairs)
    {
        var clone = GameObject.CreateDormant(source.name);
        clone.tag = source.tag;
        clone.layer = source.layer;
        clone.SetActiveSelfSilently(source.activeSelf);
        var sourceTransform = source.transform;
        clone.transform.SetLocalPose(sourceTransform.localPosition, sourceTransform.localRotation, sourceTransform.localScale);
        map[source] = clone;
        map[sourceTransform] = clone.transform;
        foreach (var component in source.components)
        {
            // CreateDormant has already made the clone's transform, and it is mapped above;
            // destroyed components get no map entry.
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }
            var copy = ComponentFactory.Create(component.GetType(), source.GetPath());
            copy.owner = clone;
            clone.components.Add(copy);
            if (component is Behaviour behaviour)
            {
                ((Behaviour)copy).SetEnabledSilently(behaviour.enabled);
            }
            map[component] = copy;
            pairs.Add((component, copy));
        }
        foreach (var child in sourceTransform.children)
        {
            if (child.isDestroyed)
            {
                continue;
            }
            var childClone = CloneTree(child.gameObject, map, pairs);
            // Linked directly on both sides, not through SetParent, which by default would
            // recompute the local pose copied above. Appending in source order preserves sibling
            // order.
            childClone.transform.parentTransform = clone.transform;
            clone.transform.children.Add(childClone.transform);
        }
        return clone;
    }
}
