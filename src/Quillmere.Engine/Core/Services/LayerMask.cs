namespace Quillmere.Engine;

/// <summary>A set of layers as a bit mask, and the table of layer names.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The number of layers.</summary>
    public const int LayerCount = 32;

    private static readonly string[] Names = CreateNames();

    private int mask;

    /// <summary>The bits of the mask: bit n set means layer n is included.</summary>
    public int value
    {
        readonly get => mask;
        set => mask = value;
    }

    /// <summary>The mask's bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.mask;

    /// <summary>A mask from bits.</summary>
    public static implicit operator LayerMask(int bits) => new() { mask = bits };

    /// <summary>The layer's number for a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName)
    {
        for (var i = 0; i < LayerCount; i++)
        {
            if (Names[i] == layerName)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layer's name, or "" for an unnamed layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var bits = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0)
            {
                bits |= 1 << layer;
            }
        }
        return bits;
    }

    /// <inheritdoc/>
    public readonly bool Equals(LayerMask other) => mask == other.mask;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => mask;

    /// <summary>Same bits.</summary>
    public static bool operator ==(LayerMask left, LayerMask right) => left.Equals(right);

    /// <summary>Different bits.</summary>
    public static bool operator !=(LayerMask left, LayerMask right) => !left.Equals(right);

    // The engine's built-in layers 0-5; the game's own from 8 ("LaserGoThrough": objects a laser beam passes).
    private static string[] CreateNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "LaserGoThrough";
        return names;
    }
}
