namespace Quillmere.Engine.Content;

/// <summary>Turns content files with one ending into assets of one type.</summary>
internal sealed record ResourceLoader(string Ending, Type AssetType, Func<ResourceFile, Object> Load);
