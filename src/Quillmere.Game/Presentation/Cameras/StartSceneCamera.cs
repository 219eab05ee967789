namespace Quillmere.Game.Presentation.Cameras;

/// <summary>A menu camera that drifts gently about where it starts: every few seconds it picks a new
/// goal two units away on each axis and eases a little of the way towards it.</summary>
public class StartSceneCamera : MonoBehaviour
{
    public float changeDirectionInterval = 5f;
    public Transform? tf;
    public float countTimeToChangeDirection;
    public Vector3 startPos;
    public Vector3 wantedPos;

    public override void Start()
    {
        tf = transform;
        startPos = tf.position;
        PickGoal();
    }

    public override void Update()
    {
        tf ??= transform;
        countTimeToChangeDirection += Time.deltaTime;
        if (countTimeToChangeDirection > changeDirectionInterval)
        {
            countTimeToChangeDirection = 0f;
            PickGoal();
        }
        tf.position = Vector3.Lerp(tf.position, wantedPos, Time.deltaTime * 0.05f);
    }

    void PickGoal()
    {
        static float Side() => Random.value < 0.5f ? 1f : -1f;
        wantedPos = startPos + new Vector3(Side() * 2f, Side() * 2f, Side() * 2f);
    }
}
