using Quillmere.Game.Level;

namespace Quillmere.Game.Elements.Hazards;

/// <summary>A beam that runs along its line's forward axis to the first solid obstacle and costs the ball
/// a life when it reaches it; its particles die where the beam ends.</summary>
public class Laser : MonoBehaviour
{
    public float maxLength = 100f;
    public ParticleSystem? fxLaser;
    public GameObject? fxLaserHit;
    public float length;
    public LineRenderer? lr;
    public float orignalLifeTime;

    int beamMask;

    /// <summary>The start lifetime that lets particles emitted at the beam's speed die at its end.</summary>
    public static float LifetimeFor(float orignalLifeTime, float length, float maxLength) =>
        orignalLifeTime * length / maxLength;

    /// <summary>What the beam is cast against: every layer except "LaserGoThrough".</summary>
    public static int BeamMask() => ~LayerMask.GetMask("LaserGoThrough");

    public override void Start()
    {
        lr = GetComponentInChildren<LineRenderer>();
        if (lr != null)
        {
            // the beam's two points are in the line's own space, so it turns and moves with the emitter
            lr.useWorldSpace = false;
            lr.positionCount = 2;
        }
        beamMask = BeamMask();
        length = maxLength;
        DrawLine();
        if (fxLaser != null)
        {
            orignalLifeTime = fxLaser.main.startLifetimeMultiplier;
        }
    }

    public override void FixedUpdate()
    {
        if (lr == null)
        {
            return;
        }
        var origin = lr.transform.position;
        var forward = lr.transform.forward;
        // trigger volumes are invisible (checkpoints, crystals, hints, pads, fields, the death volume):
        // a beam stopping at one would end in mid-air and shield a ball inside it
        if (Physics.Raycast(origin, forward, out var hit, maxLength, beamMask, QueryTriggerInteraction.Ignore))
        {
            PlaceHit(hit.point);
            length = Vector3.Distance(origin, hit.point);
            SetLifetime(LifetimeFor(orignalLifeTime, length, maxLength));
            if (hit.collider.gameObject.CompareTag("Player") && LevelCenter.Instance is { } level)
            {
                // while the beam stays on the ball this repeats every step; the damage guard counts the first
                level.TakeDamage();
            }
        }
        else
        {
            PlaceHit(origin + forward * maxLength);
            SetLifetime(orignalLifeTime);
            length = maxLength;
        }
        DrawLine();
    }

    void PlaceHit(Vector3 point)
    {
        if (fxLaserHit != null)
        {
            fxLaserHit.transform.position = point;
        }
    }

    void SetLifetime(float lifetime)
    {
        if (fxLaser != null)
        {
            fxLaser.main.startLifetimeMultiplier = lifetime;
        }
    }

    void DrawLine()
    {
        if (lr != null)
        {
            lr.SetPosition(0, Vector3.zero);
            lr.SetPosition(1, new Vector3(0f, 0f, length));
        }
    }
}
