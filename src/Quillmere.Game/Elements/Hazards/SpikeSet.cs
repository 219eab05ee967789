using System.Collections;

namespace Quillmere.Game.Elements.Hazards;

/// <summary>Spikes that rise along their up axis, stay up a second, sink back and rest a second, for as
/// long as they exist. They only move; a touch hazard beside them does the harm.</summary>
public class SpikeSet : MonoBehaviour
{
    /// <summary>Game seconds the spikes stay up, and stay down, between moves.</summary>
    public const float HoldTime = 1f;

    public float amplitude = 1.5f;
    public float speedUp = 10f;
    public float speedDown = 5f;
    public float waitTimeBeforeStart;
    public Vector3 startPos;
    public Vector3 endPos;
    public Transform tf = null!;

    // the waits are made once, so a running cycle allocates nothing
    readonly WaitForSeconds hold = new(HoldTime);

    /// <summary>One frame's move towards <paramref name="target"/> along <paramref name="direction"/>:
    /// a full step while the target is farther than it, otherwise the target itself.</summary>
    public static Vector3 Step(Vector3 position, Vector3 target, Vector3 direction, float speed, float deltaTime, out bool arrived)
    {
        var step = speed * deltaTime;
        arrived = Vector3.Distance(position, target) <= step;
        return arrived ? target : position + direction * step;
    }

    public override void Start()
    {
        tf = transform;
        startPos = tf.position;
        endPos = startPos + tf.up * amplitude;
        StartCoroutine(Cycle());
    }

    IEnumerator Cycle()
    {
        // without a delay the first rise is in the first frame, not one frame later
        if (waitTimeBeforeStart > 0f)
        {
            yield return new WaitForSeconds(waitTimeBeforeStart);
        }
        while (true)
        {
            var arrived = false;
            while (!arrived)
            {
                tf.position = Step(tf.position, endPos, tf.up, speedUp, Time.deltaTime, out arrived);
                if (!arrived)
                {
                    yield return null;
                }
            }
            yield return hold;
            arrived = false;
            while (!arrived)
            {
                tf.position = Step(tf.position, startPos, -tf.up, speedDown, Time.deltaTime, out arrived);
                if (!arrived)
                {
                    yield return null;
                }
            }
            yield return hold;
        }
    }
}
