using System.Collections;
using Quillmere.Game.Services;

namespace Quillmere.Game.Elements.Hazards;

/// <summary>Puts its object back where the scene started it each time the ball respawns ("ResetModule"):
/// pushed boxes, fallen platforms, modules parked by the death volume.</summary>
public class ModuleNeedReset : MonoBehaviour
{
    public bool defaultKinematic;
    public Vector3 startPos;
    public Quaternion startRot;

    public override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, "ResetModule");
        startPos = transform.position;
        startRot = transform.rotation;
    }

    /// <summary>Handler of the notification "ResetModule".</summary>
    public void ResetModule() => StartCoroutine(PutBack());

    IEnumerator PutBack()
    {
        transform.SetPositionAndRotation(startPos, startRot);
        var body = GetComponent<Rigidbody>();
        if (body == null)
        {
            yield break;
        }
        // held for a frame, the body leaves its old motion behind before physics takes it again
        body.isKinematic = true;
        yield return null;
        body.isKinematic = defaultKinematic;
    }
}
