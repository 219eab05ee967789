/*
 * Builds game objects from the JSON nodes of scene and prefab files. BuildNode creates a dormant
 * object, parents it, applies its settings, adds its components and recurses into its children; a
 * node with a "prefab" key goes to BuildInstance, which builds the prefab's tree in a scope of its
 * own and then lays the placing file's changes over it. Names, flags and poses are set at once,
 * but component fields are just queued in pending with their JSON and scope. The methods also
 * share prefabChain, the prefabs now being built, and unclaimed, the components that came with
 * another.
 */
using System.Text.Json;

namespace Quillmere.Engine.Content;

internal sealed partial class ObjectTreeBuilder
{
    private static readonly string[] ObjectKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];
    private static readonly string[] InstanceKeys = ["prefab", "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "addComponents", "overrides", "children"];
    private static readonly string[] OverrideKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "addComponents", "children"];

    // components added by RequireComponent wait here until the file's own entry for their type claims them
    private readonly Dictionary<GameObject, List<Component>> unclaimed = new();

    /// <summary>Builds one object (or prefab instance) with its children, as a child of <paramref name="parent"/>.</summary>
    private GameObject BuildNode(JsonElement node, FileScope scope, GameObject? parent, string? defaultName = null, int index = 0)
    {
        var parentPath = parent?.GetPath();
        if (node.ValueKind != JsonValueKind.Object)
        {
            throw new ContentLoadException(scope.File, parentPath, null, $"expected an object {{ \"name\": …, \"components\": [ … ] }}, found {ContentJson.Describe(node)}");
        }
        // Tested before the keys are checked, because an instance allows other keys than a plain
        // object, such as "overrides".
        if (node.TryGetProperty("prefab", out _))
        {
            return BuildInstance(node, scope, parent, defaultName);
        }
        // No object exists yet, so a fault in the keys is placed by PathOf, which works out the
        // path from the JSON.
        var keys = ContentJson.Properties(node, ObjectKeys, problem => new ContentLoadException(scope.File, PathOf(node, parentPath, defaultName), null, problem));
        var name = ReadName(keys, scope.File, parentPath, defaultName, index);
        var created = GameObject.CreateDormant(name);
        // With false the local pose is kept instead of the world pose; the file's position,
        // rotation and scale are relative to the parent.
        created.transform.SetParent(parent?.transform, false);
        // Taken after parenting, so that the path in later faults includes the ancestors.
        var where = new Where(scope.File, created.GetPath(), "");
        ApplyObjectSettings(created, keys, where);
        if (keys.TryGetValue("components", out var components))
        {
            AddComponents(created, components, scope, where with { Field = "components" });
        }
        // Children come last, when this object has its name, parent and components; each child
        // reads the parent's path for its own faults.
        BuildChildren(created, keys, scope, where);
        return created;
    }

    /// <summary>Builds a prefab instance: the prefab's tree, then the instance's own settings, overrides and added children.</summary>
    /// <remarks><paramref name="defaultName"/> is the name of a prefab file whose root this instance is.</remarks>
    private GameObject BuildInstance(JsonElement node, FileScope scope, GameObject? parent, string? defaultName)
    {
        var parentPath = parent?.GetPath();
        var keys = ContentJson.Properties(node, InstanceKeys, problem => new ContentLoadException(scope.File, PathOf(node, parentPath, null), null, problem));
        // BuildNode comes here after finding "prefab" in the node, so the key is present; its
        // value is still unchecked.
        var prefab = keys["prefab"];
        // Read leniently, for use in fault messages alone. A bad name is not reported here but by
        // ReadName further down.
        var placeName = keys.TryGetValue("name", out var given) && given.ValueKind == JsonValueKind.String ? given.GetString() : null;
        var placePath = placeName is null ? parentPath : parentPath is null ? placeName : parentPath + "/" + placeName;
        if (prefab.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(prefab.GetString()))
        {
            throw new ContentLoadException(scope.File, placePath, "prefab", $"expected the resource path of a prefab, like \"Prefabs/Balls/Ball01\", found {ContentJson.Describe(prefab)}");
        }
        var prefabPath = prefab.GetString()!;
        var source = library.FindPrefab(prefabPath)
            ?? throw new ContentLoadException(scope.File, placePath, "prefab", $"no prefab \"{prefabPath}\"; expected the file content/{prefabPath}{ResourceRegistry.PrefabFileEnding}");
        // The chain holds the prefabs whose build has begun and not ended. If A places B and B
        // places A, the chain is A, B when A turns up again, and the message shows A → B → A.
        // Without this check the recursion would not end.
        if (prefabChain.Contains(source.File.ResourcePath))
        {
            throw new ContentLoadException(scope.File, placePath, "prefab", $"the prefab \"{source.File.ResourcePath}\" contains itself ({string.Join(" → ", prefabChain)} → {source.File.ResourcePath}); remove the instance that closes the loop");
        }

        prefabChain.Add(source.File.ResourcePath);
        var inner = new FileScope(source.File.RelativePath);
        // The prefab's root is built without a parent and against the inner scope, so its
        // references belong to the prefab's file and not to the file that places it. The file's
        // leaf name serves as a default if the root has no "name".
        var instance = BuildNode(source.Root, inner, null, ResourcePath.Leaf(source.File.ResourcePath));
        inner.Roots.Add(instance);
        // Frozen before the placing file renames, parents or changes the instance below.
        inner.Freeze();
        // Removed once the prefab is complete, so the same prefab may be placed again beside this
        // instance; just nesting inside itself is refused.
        prefabChain.RemoveAt(prefabChain.Count - 1);

        // a prefab file whose root places another prefab (a variant) is still named after its own file
        if (keys.ContainsKey("name") || defaultName is not null)
        {
            // An instance with neither a "name" nor a default skips this and keeps the name from
            // the prefab's root.
            instance.name = ReadName(keys, scope.File, parentPath, defaultName);
        }
        instance.transform.SetParent(parent?.transform, false);
        // Made after renaming and parenting, so faults from here on show the instance's path in
        // the placing file.
        var where = new Where(scope.File, instance.GetPath(), "");
        // The instance's own settings go first, including its added children, and the overrides
        // follow. Both use the outer scope, since their JSON stands in the placing file.
        ApplyModification(instance, keys, scope, where, source.File.ResourcePath);
        if (keys.TryGetValue("overrides", out var overrides))
        {
            ApplyOverrides(instance, overrides, scope, where with { Field = "overrides" }, source.File.ResourcePath);
        }
        return instance;
    }

    /// <summary>
    /// Applies the entries in file order. Each path is looked up when its turn comes, in the tree
    /// as the earlier entries left it, so an entry that renames an object affects the paths of
    /// those after it.
    /// </summary>
    private void ApplyOverrides(GameObject instance, JsonElement overrides, FileScope scope, Where where, string prefabPath)
    {
        if (overrides.ValueKind != JsonValueKind.Object)
        {
            throw where.Fault($"expected an object of object paths inside the prefab, like {{ \"Model/Shell\": {{ \"active\": false }} }}, found {ContentJson.Describe(overrides)}");
        }
        // JsonElement lists a repeated key each time it occurs, so repeats have to be caught here
        // or two entries would quietly mix.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in overrides.EnumerateObject())
        {
            if (!seen.Add(entry.Name))
            {
                throw where.Fault($"the object path \"{entry.Name}\" is given twice; merge its settings into one entry");
            }
            var target = FileScope.FindBelow(instance, entry.Name, out var problem)
                ?? throw where.Fault($"the prefab \"{prefabPath}\" has {problem}");
            var targetWhere = new Where(scope.File, target.GetPath(), "");
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                throw targetWhere.Fault($"expected an object of settings for \"{entry.Name}\", found {ContentJson.Describe(entry.Value)}");
            }
            // The allowed keys leave out "prefab" and "overrides": an entry can change an object
            // but not swap it for another prefab.
            var keys = ContentJson.Properties(entry.Value, OverrideKeys, problem => targetWhere.Fault(problem));
            if (keys.ContainsKey("name"))
            {
                target.name = ReadName(keys, scope.File, target.transform.parent?.gameObject.GetPath(), null);
                // The path was taken before the renaming, so it is refreshed for the faults that
                // follow.
                targetWhere = targetWhere with { ObjectPath = target.GetPath() };
            }
            ApplyModification(target, keys, scope, targetWhere, prefabPath);
        }
    }

    /// <summary>The settings a scene may change on an object of a prefab instance: flags, pose, component fields, added components and children.</summary>
    private void ApplyModification(GameObject target, Dictionary<string, JsonElement> keys, FileScope scope, Where where, string prefabPath)
    {
        // Existing components are changed before new ones are added, so the positions counted by
        // OverrideComponents do not include those from "addComponents".
        ApplyObjectSettings(target, keys, where);
        if (keys.TryGetValue("components", out var changed))
        {
            OverrideComponents(target, changed, scope, where with { Field = "components" }, prefabPath);
        }
        if (keys.TryGetValue("addComponents", out var added))
        {
            AddComponents(target, added, scope, where with { Field = "addComponents" });
        }
        BuildChildren(target, keys, scope, where);
    }

    /// <summary>
    /// Builds the "children" array below the parent in file order; a missing key means no children.
    /// For a prefab instance these come in addition to the children from the prefab.
    /// </summary>
    private void BuildChildren(GameObject parent, Dictionary<string, JsonElement> keys, FileScope scope, Where where)
    {
        if (!keys.TryGetValue("children", out var children))
        {
            return;
        }
        if (children.ValueKind != JsonValueKind.Array)
        {
            throw (where with { Field = "children" }).Fault($"expected an array of objects, found {ContentJson.Describe(children)}");
        }
        var index = 0;
        foreach (var child in children.EnumerateArray())
        {
            // The index serves the message about a child without a name: index 0 is reported as
            // "child number 1".
            BuildNode(child, scope, parent, null, index++);
        }
    }

    // the path an object will have, for faults found before it exists
    private static string? PathOf(JsonElement node, string? parentPath, string? defaultName)
    {
        // An unusable name counts as missing here, so that describing one fault does not raise
        // another. With neither a name nor a default the parent's path is the closest known place,
        // and it is null at the top level.
        var name = node.TryGetProperty("name", out var given) && given.ValueKind == JsonValueKind.String ? given.GetString() : defaultName;
        return name is null ? parentPath : parentPath is null ? name : parentPath + "/" + name;
    }

    private static string ReadName(Dictionary<string, JsonElement> keys, string file, string? parentPath, string? defaultName, int index = 0)
    {
        if (!keys.TryGetValue("name", out var name))
        {
            var place = parentPath is null ? $"top-level object number {index + 1}" : $"child number {index + 1}";
            // The default stands in for a missing key, not for a bad value: "name": "" is refused
            // even when there is a default. Callers that pass no index have made sure of a name or
            // a default, so the numbered message belongs to BuildNode.
            return defaultName ?? throw new ContentLoadException(file, parentPath, "name", $"the {place} has no \"name\"; every object needs one");
        }
        // A "/" separates names in object paths, so a name containing one would make paths
        // ambiguous.
        if (name.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(name.GetString()) || name.GetString()!.Contains('/'))
        {
            throw new ContentLoadException(file, parentPath, "name", $"expected a non-empty object name without \"/\", found {ContentJson.Describe(name)}");
        }
        return name.GetString()!;
    }

    /// <summary>Tag, layer, active flag and the local pose (position, Euler rotation in degrees, scale).</summary>
    private void ApplyObjectSettings(GameObject target, Dictionary<string, JsonElement> keys, Where where)
    {
        // A key that is absent leaves the target as it is. That lets the same method set up a new
        // object and change one that came from a prefab.
        if (keys.TryGetValue("tag", out var tag))
        {
            if (tag.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(tag.GetString()))
            {
                throw (where with { Field = "tag" }).Fault($"expected a tag name such as \"Player\" or \"Untagged\", found {ContentJson.Describe(tag)}");
            }
            target.tag = tag.GetString()!;
        }
        if (keys.TryGetValue("layer", out var layer))
        {
            target.layer = ReadLayer(layer, where with { Field = "layer" });
        }
        if (keys.TryGetValue("active", out var active))
        {
            if (active.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                throw (where with { Field = "active" }).Fault($"expected true or false, found {ContentJson.Describe(active)}");
            }
            target.SetActive(active.GetBoolean());
        }
        var transform = target.transform;
        if (keys.TryGetValue("position", out var position))
        {
            // ReadValue gets no current value and no scope, as vectors and rotations use neither.
            // All three numbers must therefore be given; one axis alone cannot be changed.
            transform.localPosition = (Vector3)ReadValue(position, typeof(Vector3), null, null, where with { Field = "position" })!;
        }
        if (keys.TryGetValue("rotation", out var rotation))
        {
            transform.localRotation = (Quaternion)ReadValue(rotation, typeof(Quaternion), null, null, where with { Field = "rotation" })!;
        }
        if (keys.TryGetValue("scale", out var scale))
        {
            transform.localScale = (Vector3)ReadValue(scale, typeof(Vector3), null, null, where with { Field = "scale" })!;
        }
    }

    private static int ReadLayer(JsonElement layer, Where where)
    {
        // Numbers outside the range and fractions miss both tests and reach the fault at the end,
        // like unknown names.
        if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out var number) && number is >= 0 and < LayerMask.LayerCount)
        {
            return number;
        }
        if (layer.ValueKind == JsonValueKind.String && LayerNumber(layer.GetString()!) is var named and >= 0)
        {
            return named;
        }
        throw where.Fault($"expected a layer number from 0 to 31 or a layer name ({DescribeLayerNames()}), found {ContentJson.Describe(layer)}");
    }

    // unnamed layers have the name "", which must not make an empty name valid
    private static int LayerNumber(string name) => name.Length == 0 ? -1 : LayerMask.NameToLayer(name);

    /// <summary>
    /// Lists the layers that have a name, quoted and joined by commas, for use in fault messages.
    /// </summary>
    private static string DescribeLayerNames()
    {
        var names = new List<string>();
        for (var layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            if (LayerMask.LayerToName(layer) is { Length: > 0 } name)
            {
                names.Add($"\"{name}\"");
            }
        }
        return string.Join(", ", names);
    }

    /// <summary>Adds the listed components (<c>[ "BoxCollider", { "Rigidbody": { "mass": 2 } } ]</c>) and queues their fields.</summary>
    private void AddComponents(GameObject target, JsonElement list, FileScope scope, Where where)
    {
        foreach (var (type, members, entryWhere) in ComponentEntries(list, where))
        {
            // A component that came along through RequireComponent is taken first. If one entry
            // brought in a Rigidbody, a later "Rigidbody" entry sets the fields of that one
            // instead of adding a second.
            var component = ClaimRequired(target, type) ?? AddComponent(target, type, entryWhere);
            QueueMembers(component, members, scope, entryWhere);
        }
    }

    /// <summary>Changes fields of components the prefab already has; the n-th entry of a type changes the n-th component of that type.</summary>
    private void OverrideComponents(GameObject target, JsonElement list, FileScope scope, Where where, string prefabPath)
    {
        var seen = new Dictionary<Type, int>();
        foreach (var (type, members, entryWhere) in ComponentEntries(list, where))
        {
            // Counts the entries of each type from zero: two "BoxCollider" entries get 0 and 1 and
            // change the first and second collider. If a third finds none, its ordinal 2 is also
            // the number of colliders present, which the message uses.
            var ordinal = seen.GetValueOrDefault(type);
            seen[type] = ordinal + 1;
            var component = NthComponent(target, type, ordinal)
                ?? throw entryWhere.Fault($"the object from prefab \"{prefabPath}\" has {(ordinal == 0 ? "no" : ordinal.ToString(System.Globalization.CultureInfo.InvariantCulture))} {type.Name} to change; list new components under \"addComponents\"");
            QueueMembers(component, members, scope, entryWhere);
        }
    }

    /// <summary>
    /// Checks the entries and yields them one by one. As an iterator it runs while the caller
    /// loops, so earlier entries have already been added or queued when a later one turns out to be
    /// wrong, and even the check for an array waits for the first step.
    /// </summary>
    private static IEnumerable<(Type Type, JsonElement? Members, Where Where)> ComponentEntries(JsonElement list, Where where)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw where.Fault($"expected an array of components like [ \"BoxCollider\", {{ \"Rigidbody\": {{ \"mass\": 2 }} }} ], found {ContentJson.Describe(list)}");
        }
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // Until the type is known, faults point to the entry by its index; after that the
            // type's name takes the place of the field.
            var entryWhere = where.Item(index++);
            string typeName;
            JsonElement? members = null;
            if (entry.ValueKind == JsonValueKind.String)
            {
                typeName = entry.GetString()!;
            }
            else if (entry.ValueKind == JsonValueKind.Object && CountProperties(entry) == 1)
            {
                // The count above guarantees exactly one property, so First cannot fail or hide a
                // second key.
                var only = entry.EnumerateObject().First();
                typeName = only.Name;
                members = only.Value;
            }
            else
            {
                throw entryWhere.Fault($"expected a component type name or an object with one key, the type, like {{ \"Rigidbody\": {{ \"mass\": 2 }} }}; found {ContentJson.Describe(entry)}{(entry.ValueKind == JsonValueKind.Object ? $" with {CountProperties(entry)} keys" : "")}");
            }
            // Refused ahead of the catalog lookup, so the author of the file is told which keys to
            // use instead.
            if (typeName == nameof(Transform))
            {
                throw entryWhere.Fault("the Transform is set by the object's \"position\", \"rotation\" and \"scale\", not listed as a component");
            }
            if (!ComponentCatalog.TryFind(typeName, out var type, out var problem))
            {
                throw entryWhere.Fault(problem);
            }
            // A bare type name has no members and passes. An explicit null, as in { "Rigidbody":
            // null }, is a value that is not an object and is refused.
            if (members is { ValueKind: not JsonValueKind.Object } notObject)
            {
                throw (where with { Field = typeName }).Fault($"expected an object of {typeName}'s fields, found {ContentJson.Describe(notObject)}");
            }
            yield return (type, members, where with { Field = typeName });
        }
    }

    /// <summary>
    /// Adds a new component and, if its type requires others, notes those that appeared with it.
    /// Engine refusals of the two caught kinds become faults that name the place in the file and
    /// keep the cause.
    /// </summary>
    private Component AddComponent(GameObject target, Type type, Where where)
    {
        if (type.IsDefined(typeof(DisallowMultipleComponentAttribute), true) && target.GetComponent(type) is not null)
        {
            throw where.Fault($"\"{target.name}\" already has one {type.Name}, and {type.Name} allows only one per object");
        }
        var requires = type.IsDefined(typeof(RequireComponentAttribute), true);
        // Must be taken before the component is added, since the comparison with this list is what
        // shows which others came along.
        var before = requires ? target.GetComponents<Component>() : [];
        Component component;
        try
        {
            component = target.AddComponent(type);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            throw where.Fault($"the component could not be added: {failure.Message}", failure);
        }
        if (requires)
        {
            RememberRequired(target, component, before);
        }
        return component;
    }

    /// <summary>
    /// Puts the components that are new since the snapshot on the target's waiting list, except the
    /// one that was asked for, because its own entry is already being handled.
    /// </summary>
    private void RememberRequired(GameObject target, Component added, Component[] before)
    {
        foreach (var present in target.GetComponents<Component>())
        {
            if (present != added && Array.IndexOf(before, present) < 0)
            {
                if (!unclaimed.TryGetValue(target, out var waiting))
                {
                    unclaimed[target] = waiting = new List<Component>();
                }
                waiting.Add(present);
            }
        }
    }

    /// <summary>
    /// Hands out a waiting component of exactly this type, or null if there is none. It leaves the
    /// list when claimed, so a second entry of the same type goes on to AddComponent.
    /// </summary>
    private Component? ClaimRequired(GameObject target, Type type)
    {
        if (!unclaimed.TryGetValue(target, out var waiting))
        {
            return null;
        }
        var index = waiting.FindIndex(candidate => candidate.GetType() == type);
        if (index < 0)
        {
            return null;
        }
        var claimed = waiting[index];
        waiting.RemoveAt(index);
        return claimed;
    }

    private static Component? NthComponent(GameObject target, Type type, int ordinal)
    {
        foreach (var component in target.GetComponents<Component>())
        {
            // The count goes down just on a type match, because the right side is not evaluated
            // otherwise. With ordinal 1 the first match compares 1 with 0 and the second compares
            // 0 with 0 and is returned. Derived types do not count.
            if (component.GetType() == type && ordinal-- == 0)
            {
                return component;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks the field names at once but leaves the values unread, so a wrong name is reported
    /// here and a wrong value when the queued entry is read.
    /// </summary>
    private void QueueMembers(Component component, JsonElement? members, FileScope scope, Where where)
    {
        if (members is not { } fields)
        {
            return;
        }
        var table = MemberTable.For(component.GetType());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in fields.EnumerateObject())
        {
            var fieldWhere = where.Member(field.Name);
            if (!table.TryGetValue(field.Name, out var member))
            {
                var hint = Suggestions.Closest(field.Name, table.Keys);
                throw fieldWhere.Fault($"{component.GetType().Name} has no field \"{field.Name}\"{(hint is null ? "" : $" (did you mean \"{hint}\"?)")}; expected one of: {MemberTable.Describe(table)}");
            }
            // Field names are compared with case, and a repeat is an error rather than the last
            // value winning.
            if (!seen.Add(field.Name))
            {
                throw fieldWhere.Fault("the field is given twice; give it once");
            }
            // The scope goes along with the JSON because a reference inside it must be looked up
            // in the file that wrote it, which for a prefab is not the placing file.
            pending.Add(new PendingMember(component, member, field.Value, scope, fieldWhere));
        }
    }

    private static int CountProperties(JsonElement element)
    {
        var count = 0;
        foreach (var _ in element.EnumerateObject())
        {
            count++;
        }
        return count;
    }
}
