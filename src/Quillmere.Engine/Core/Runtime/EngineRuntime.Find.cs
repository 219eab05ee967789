/*
 * Searches the scene trees for game objects and components by name, path, tag or type. Each search
 * visits the active scene first and then the scene kept across loads, and walks each root depth
 * first, a parent before its children. The single-result searches stop at the first match and
 * return null when there is none, while the collecting ones append to a list supplied by the
 * caller. Destroyed objects are skipped with their whole subtree, but objects that are merely
 * dying can still be found.
 */
namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// A slash anywhere switches to path lookup, so "/Door" matches root objects only, while "Door"
    /// matches at any depth.
    /// </summary>
    internal GameObject? FindObjectByName(string name)
    {
        if (name.Contains('/'))
        {
            return FindByPath(name);
        }
        return FindInScene(activeScene, name) ?? FindInScene(dontDestroyScene, name);

        static GameObject? FindInScene(SceneData scene, string name)
        {
            foreach (var root in scene.roots)
            {
                var found = FindActiveNamed(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
            return null;
        }
    }

    internal GameObject? FindObjectByTag(string tag)
    {
        return FindInScene(activeScene, tag) ?? FindInScene(dontDestroyScene, tag);

        static GameObject? FindInScene(SceneData scene, string tag)
        {
            foreach (var root in scene.roots)
            {
                var found = FindActiveTagged(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
            return null;
        }
    }

    /// <summary>
    /// Appends without clearing, so matches already in the list stay there.
    /// </summary>
    internal void CollectObjectsByTag(string tag, List<GameObject> found)
    {
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            foreach (var root in scene.roots)
            {
                CollectTagged(root, tag, found);
            }
        }
    }

    /// <summary>
    /// Returns the game object itself when the type fits it, otherwise a component; base types
    /// match too, through IsInstanceOfType.
    /// </summary>
    internal Object? FindFirstObject(Type type, bool includeInactive)
    {
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            foreach (var root in scene.roots)
            {
                var found = FindFirstOfType(root, type, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal void CollectObjects<T>(bool includeInactive, List<T> found) where T : Object
    {
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            foreach (var root in scene.roots)
            {
                CollectOfType(root, includeInactive, found);
            }
        }
    }

    /// <summary>Every live behaviour on an active object, in scene order, for application-wide messages.</summary>
    internal void CollectActiveBehaviours(List<MonoBehaviour> found)
    {
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            foreach (var root in scene.roots)
            {
                // Passing false filters on the active state of the objects, not on the enabled
                // flag of the behaviours, so a disabled behaviour on an active object is included.
                CollectOfType(root, false, found);
            }
        }
    }

    private GameObject? FindByPath(string path)
    {
        // "/A/B/C" gives the root name "A" and the rest "B/C"; both "A/" and "/A" leave the rest
        // empty and so mean the root itself.
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var rest = slash < 0 ? "" : trimmed[(slash + 1)..];
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            foreach (var root in scene.roots)
            {
                // Root names need not be unique: when one root has no active match below it, the
                // search goes on with the next root of the same name.
                if (root.name != rootName || root.isDestroyed)
                {
                    continue;
                }
                var found = rest.Length == 0 ? root.transform : root.transform.Find(rest);
                // Activity is tested on the object found, through activeInHierarchy, which also
                // covers an inactive root or an inactive object along the path.
                if (found is not null && found.gameObject.activeInHierarchy)
                {
                    return found.gameObject;
                }
            }
        }
        return null;
    }

    private static GameObject? FindActiveNamed(GameObject gameObject, string name)
    {
        // Testing activeSelf is enough because the walk starts at a root and turns back at the
        // first inactive object, so whatever it reaches has active ancestors only.
        if (!gameObject.activeSelf || gameObject.isDestroyed)
        {
            return null;
        }
        if (gameObject.name == name)
        {
            return gameObject;
        }
        foreach (var child in gameObject.transform.children)
        {
            var found = FindActiveNamed(child.gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The same walk as FindActiveNamed, with CompareTag as the test.
    /// </summary>
    private static GameObject? FindActiveTagged(GameObject gameObject, string tag)
    {
        if (!gameObject.activeSelf || gameObject.isDestroyed)
        {
            return null;
        }
        if (gameObject.CompareTag(tag))
        {
            return gameObject;
        }
        foreach (var child in gameObject.transform.children)
        {
            var found = FindActiveTagged(child.gameObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(GameObject gameObject, string tag, List<GameObject> found)
    {
        if (!gameObject.activeSelf || gameObject.isDestroyed)
        {
            return;
        }
        // A match does not end the descent, so tagged children of a tagged object are collected as
        // well.
        if (gameObject.CompareTag(tag))
        {
            found.Add(gameObject);
        }
        foreach (var child in gameObject.transform.children)
        {
            CollectTagged(child.gameObject, tag, found);
        }
    }

    private static Object? FindFirstOfType(GameObject gameObject, Type type, bool includeInactive)
    {
        // With includeInactive set, an inactive object no longer cuts off its subtree; a destroyed
        // one still does.
        if (gameObject.isDestroyed || (!includeInactive && !gameObject.activeSelf))
        {
            return null;
        }
        if (type.IsInstanceOfType(gameObject))
        {
            return gameObject;
        }
        foreach (var component in gameObject.components)
        {
            // A component can be destroyed while its object lives on, and it stays in the list
            // until DestroyComponent takes it out, so it needs its own test.
            if (type.IsInstanceOfType(component) && !component.isDestroyed)
            {
                return component;
            }
        }
        foreach (var child in gameObject.transform.children)
        {
            var found = FindFirstOfType(child.gameObject, type, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectOfType<T>(GameObject gameObject, bool includeInactive, List<T> found) where T : Object
    {
        if (gameObject.isDestroyed || (!includeInactive && !gameObject.activeSelf))
        {
            return;
        }
        // With T as Object, the game object and its components are all added; with a component
        // type this test simply fails.
        if (gameObject is T self)
        {
            found.Add(self);
        }
        foreach (var component in gameObject.components)
        {
            if (component is T match && !component.isDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (var child in gameObject.transform.children)
        {
            CollectOfType(child.gameObject, includeInactive, found);
        }
    }
}
