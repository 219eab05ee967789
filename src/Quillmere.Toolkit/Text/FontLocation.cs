namespace Quillmere.Toolkit.Text;

/// <summary>A font file, the face inside it and its family name.</summary>
public sealed record FontLocation(string path, int faceIndex, string family);
