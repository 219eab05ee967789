using System.Collections;

namespace Quillmere.Engine.Tests.Fixtures;

/// <summary>A behaviour that starts routines handed to it, and records its own LateUpdate, for routine tests.</summary>
public sealed class RoutineRunner : MonoBehaviour
{
    /// <summary>Where LateUpdate and the routines write.</summary>
    public CallLog log = new();

    /// <summary>Starts a routine on this behaviour.</summary>
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);

    /// <summary>Starts a routine made by a function of this runner.</summary>
    public Coroutine Run(Func<RoutineRunner, IEnumerator> routine) => StartCoroutine(routine(this));

    public override void LateUpdate() => log.Add("LateUpdate");
}
