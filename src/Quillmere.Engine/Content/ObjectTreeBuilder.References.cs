/*
 * Reads fields that hold engine objects. ReadReference chooses by the kind of JSON: a string is
 * loaded from the library by ReadResource, an object with "ref" is looked up in the file's scope
 * by ReadObjectReference, and null clears the field. A reference that cannot be met is thrown as a
 * fault with its place, so it does not turn into a silent null.
 */
using System.Text.Json;

namespace Quillmere.Engine.Content;

internal sealed partial class ObjectTreeBuilder
{
    private static readonly string[] ReferenceKeys = ["ref", "component"];

    /// <summary>
    /// A field of an engine object type: a resource path (<c>"Prefabs/FX/FX_Destroy"</c>) or an object of the same
    /// file (<c>{ "ref": "Level/Ball" }</c>, the component of the field's type on it, or the one named by "component").
    /// </summary>
    private object? ReadReference(JsonElement json, Type type, FileScope? scope, Where where)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.String:
                return ReadResource(json.GetString()!, type, where);
            // Without a scope there is no file to search, so the object form falls to the error
            // below.
            case JsonValueKind.Object when scope is not null:
                return ReadObjectReference(json, type, scope, where);
            default:
                throw Expected(where, $"a resource path (a string), {{ \"ref\": \"Object/Path\" }} or null for this {type.Name} field", json);
        }
    }

    private Object ReadResource(string path, Type type, Where where)
    {
        Object? asset;
        try
        {
            asset = library.Load(path, type);
        }
        catch (InvalidOperationException failure)
        {
            throw where.Fault($"the resource \"{path}\" could not be loaded: {failure.Message}", failure);
        }
        if (asset is not null)
        {
            return asset;
        }
        // Asked again for any type, just to choose the message: nothing at the path, or something
        // of the wrong type.
        var anything = library.Load(path, typeof(Object));
        throw where.Fault(anything is null
            ? $"no {type.Name} resource \"{path}\": expected a file \"{path}.<ending>\" in the content folder or a generated resource at that path"
            : $"the resource \"{path}\" is of type {anything.GetType().Name}, not {type.Name}");
    }

    private Object ReadObjectReference(JsonElement json, Type type, FileScope scope, Where where)
    {
        var keys = ContentJson.Properties(json, ReferenceKeys, problem => where.Fault(problem));
        if (!keys.TryGetValue("ref", out var pathValue) || pathValue.ValueKind != JsonValueKind.String)
        {
            throw where.Fault($"expected {{ \"ref\": \"Object/Path\" }} with the path of an object in this file as a string, found {(keys.ContainsKey("ref") ? ContentJson.Describe(pathValue) : "no \"ref\"")}");
        }
        var path = pathValue.GetString()!;
        var target = scope.Find(path, out var problem) ?? throw where.Fault(problem!);
        // A field of type GameObject, or of the base type Object, takes the object itself unless
        // "component" asks for one of its components.
        if (type.IsAssignableFrom(typeof(GameObject)) && !keys.ContainsKey("component"))
        {
            return target;
        }
        var wanted = type;
        if (keys.TryGetValue("component", out var componentName))
        {
            if (componentName.ValueKind != JsonValueKind.String)
            {
                throw where.Fault($"expected a component type name for \"component\", found {ContentJson.Describe(componentName)}");
            }
            // Transform is resolved here without asking the catalog. It may be referred to, though
            // ComponentEntries refuses to list it.
            if (componentName.GetString() == nameof(Transform))
            {
                wanted = typeof(Transform);
            }
            else if (!ComponentCatalog.TryFind(componentName.GetString()!, out var named, out var lookup))
            {
                throw where.Fault(lookup);
            }
            else
            {
                wanted = named;
            }
            // The named type may be narrower than the field's, as a BoxCollider is for a Collider
            // field, but not unrelated. A GameObject field with "component" also ends here.
            if (!type.IsAssignableFrom(wanted))
            {
                throw where.Fault($"the field holds {type.Name} values, and {wanted.Name} is not one");
            }
        }
        else if (!typeof(Component).IsAssignableFrom(type))
        {
            throw where.Fault($"{type.Name} values are resources, not objects of the file; give a resource path as a string");
        }
        return target.GetComponent(wanted)
            ?? throw where.Fault($"the object \"{path}\" has no {wanted.Name} component");
    }
}
