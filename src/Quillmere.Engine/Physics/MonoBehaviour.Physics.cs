using Quillmere.Engine.Physics;

namespace Quillmere.Engine;

public partial class MonoBehaviour
{
    /// <summary>The contact messages this behaviour's type handles.</summary>
    internal Physics.Simulation.PhysicsMessages physicsMessages;

    partial void LearnPhysicsMessages(Type type) => physicsMessages = Physics.Simulation.PhysicsMessageTable.Of(type);

    /// <summary>Called when another collider starts to overlap a trigger of this object (or this object's collider enters a trigger).</summary>
    public virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called every physics step while the overlap lasts.</summary>
    public virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Called when the overlap ends; not when either object is destroyed or switched off.</summary>
    public virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Called when one of this object's colliders starts touching another collider.</summary>
    public virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Called every physics step while the contact lasts.</summary>
    public virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>Called when the contact ends; not when either object is destroyed or switched off.</summary>
    public virtual void OnCollisionExit(Collision collision)
    {
    }
}
