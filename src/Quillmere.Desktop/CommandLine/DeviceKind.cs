namespace Quillmere.Desktop.CommandLine;

/// <summary>Which device the player stands in for: a desktop computer or an Android phone.</summary>
public enum DeviceKind
{
    Desktop,
    Phone,
}
