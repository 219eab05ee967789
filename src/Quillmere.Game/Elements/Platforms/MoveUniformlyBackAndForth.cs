using System.Collections;

namespace Quillmere.Game.Elements.Platforms;

/// <summary>Shuttles at constant speed between its local start and <see cref="endOffset"/>, stopping
/// at each end; it does not carry the ball.</summary>
public class MoveUniformlyBackAndForth : MonoBehaviour
{
    public Vector3 endOffset = new(0f, 0f, 10f);
    public float speed = 2f;
    public float stopTimeAtTerminal;
    public float waitTimeBeforeStart;
    public Vector3 startPos;
    public Vector3 endPos;
    public Transform tf = null!;

    public override void Start()
    {
        tf = transform;
        startPos = tf.localPosition;
        endPos = startPos + endOffset;
        StartCoroutine(Shuttle());
    }

    // the waits are made once and the trips run in place, so the shuttle allocates nothing while it runs
    IEnumerator Shuttle()
    {
        yield return new WaitForSeconds(waitTimeBeforeStart);
        var stop = new WaitForSeconds(stopTimeAtTerminal);
        var outward = true;
        while (true)
        {
            var target = outward ? endPos : startPos;
            while (true)
            {
                var position = tf.localPosition;
                var step = speed * Time.deltaTime;
                var remaining = target - position;
                if (remaining.magnitude <= step)
                {
                    // the last step lands on the end exactly, so no error gathers over the trips
                    tf.localPosition = target;
                    break;
                }
                tf.localPosition = position + remaining.normalized * step;
                yield return null;
            }
            yield return stop;
            outward = !outward;
        }
    }
}
