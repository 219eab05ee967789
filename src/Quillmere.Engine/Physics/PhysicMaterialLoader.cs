/*
 * Turns the JSON text of a surface description into a PhysicMaterial and stops at the first
 * mistake instead of guessing. Register hands the resource registry a callback that reads the
 * file's text and passes it to Parse, with the path's leaf as the material's name. Parse walks the
 * root object's keys and sends each value through Number or Combine, which check it before a
 * property is set. Bad syntax, keys or values end in a ContentLoadException that carries the file,
 * so a half-filled material is never returned.
 */
using System.Text.Json;
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Physics;

/// <summary>Loads content/PhysicMaterials/&lt;Name&gt;.physicmaterial.json files as <see cref="PhysicMaterial"/> resources.</summary>
/// <remarks>
/// A file holds the surface values; each key is optional and left-out keys keep the defaults:
/// <c>{ "dynamicFriction": 0.6, "staticFriction": 0.6, "bounciness": 0, "frictionCombine": "Average", "bounceCombine": "Average" }</c>.
/// The material's name is the file name, which is how surfaces are recognised ("Pipe_LowFriction").
/// </remarks>
internal static class PhysicMaterialLoader
{
    /// <summary>The file ending of physic material files.</summary>
    public const string Ending = ".physicmaterial.json";

    /// <summary>Makes the files load as physic materials; <see cref="Hosting.EngineInstall"/> calls it.</summary>
    internal static void Register() =>
        ResourceRegistry.RegisterLoader(Ending, typeof(PhysicMaterial), file => Parse(file.ReadAllText(), ResourcePath.Leaf(file.ResourcePath), file.RelativePath));

    /// <summary>Reads a material from its file's text; <paramref name="file"/> names the file in errors.</summary>
    internal static PhysicMaterial Parse(string text, string name, string file)
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are accepted, though strict JSON forbids both.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            throw new ContentLoadException(file, null, null, $"the file is not valid JSON ({exception.Message}).", exception);
        }
        // The document uses pooled memory, so it is disposed on the error paths too; the material
        // keeps only copied numbers and enum values and can outlive it.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentLoadException(file, null, null, "a physic material file holds one object of surface values, like { \"dynamicFriction\": 0.6 }.");
            }
            var material = new PhysicMaterial(name);
            // A key given twice is checked both times and the later value wins. Names match by
            // exact case, so "Bounciness" is an unknown key.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "dynamicFriction":
                        material.dynamicFriction = Number(property, file, minimum: 0f, maximum: float.MaxValue);
                        break;
                    case "staticFriction":
                        material.staticFriction = Number(property, file, minimum: 0f, maximum: float.MaxValue);
                        break;
                    case "bounciness":
                        // The property setter would quietly clamp 1.5 to 1; the range given here
                        // makes the load fail instead.
                        material.bounciness = Number(property, file, minimum: 0f, maximum: 1f);
                        break;
                    case "frictionCombine":
                        material.frictionCombine = Combine(property, file);
                        break;
                    case "bounceCombine":
                        material.bounceCombine = Combine(property, file);
                        break;
                    default:
                        throw new ContentLoadException(file, null, property.Name,
                            "unknown key; a physic material has dynamicFriction, staticFriction, bounciness, frictionCombine and bounceCombine.");
                }
            }
            return material;
        }
    }

    private static float Number(JsonProperty property, string file, float minimum, float maximum)
    {
        // The kind is tested first because TryGetSingle throws on a value that is not a number.
        // The finite test catches numbers too large for a float, such as 1e50, which can parse as
        // infinity.
        if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new ContentLoadException(file, null, property.Name, $"expected a number, found {property.Value.GetRawText()}.");
        }
        if (value < minimum || value > maximum)
        {
            // A finite value cannot exceed float.MaxValue, so with that maximum only the lower
            // bound can have failed.
            throw new ContentLoadException(file, null, property.Name,
                maximum == float.MaxValue ? $"{value} is below {minimum}; use 0 or more." : $"{value} is outside {minimum} to {maximum}.");
        }
        return value;
    }

    private static PhysicMaterialCombine Combine(JsonProperty property, string file)
    {
        // GetString throws on a number or object, hence the kind test first. TryParse also accepts
        // numeric text, so "7" would parse to a value without a name; IsDefined rejects it.
        if (property.Value.ValueKind == JsonValueKind.String
            && Enum.TryParse<PhysicMaterialCombine>(property.Value.GetString(), ignoreCase: false, out var mode)
            && Enum.IsDefined(mode))
        {
            return mode;
        }
        throw new ContentLoadException(file, null, property.Name,
            $"expected one of \"Average\", \"Multiply\", \"Minimum\", \"Maximum\", found {property.Value.GetRawText()}.");
    }
}
