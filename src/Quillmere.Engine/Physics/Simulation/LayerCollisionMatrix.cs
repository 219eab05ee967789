/*
 * Keeps one int per layer in which bit b of entry a says whether layers a and b collide; each
 * change writes both directions, so a lookup reads just one entry.
 */
namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Which layers collide with which: all of them, until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] collisions = new int[LayerMask.LayerCount];

    public LayerCollisionMatrix()
    {
        Array.Fill(collisions, ~0);
    }

    public bool LayersCollide(int layerA, int layerB) => (collisions[layerA] & (1 << layerB)) != 0;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        if (ignore)
        {
            // Ignoring 2 and 5 clears bit 5 of entry 2 and bit 2 of entry 5.
            collisions[layerA] &= ~(1 << layerB);
            collisions[layerB] &= ~(1 << layerA);
        }
        else
        {
            collisions[layerA] |= 1 << layerB;
            collisions[layerB] |= 1 << layerA;
        }
    }
}
