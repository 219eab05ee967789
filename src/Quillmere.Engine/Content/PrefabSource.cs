using System.Text.Json;

namespace Quillmere.Engine.Content;

/// <summary>A parsed prefab file: each instance in a scene or prefab is built afresh from it.</summary>
internal sealed record PrefabSource(ResourceFile File, JsonElement Root);
