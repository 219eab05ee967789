namespace Quillmere.Game.Player;

// The motion of every physics step: the preview flight while it runs, otherwise the eased follow of
// the target. Both run in the physics step, so the renderer smooths them like the ball itself.
public partial class CameraFollow
{
    /// <summary>Seconds of game time the preview flight takes.</summary>
    public const float PreviewSeconds = 10f;

    /// <summary>Seconds between two shake offsets while shaking.</summary>
    public const float ShakeInterval = 0.1f;

    bool skipRequested;
    Transform? marbleOf;
    MarbleControl? marble;

    public override void Update()
    {
        // a click lasts one frame, and a frame may run no physics step: keep it for the next one
        if (preview && Input.GetMouseButtonDown(0))
        {
            skipRequested = true;
        }
    }

    public override void FixedUpdate()
    {
        var dt = Time.deltaTime;
        if (preview)
        {
            StepPreview(dt);
            return;
        }
        skipRequested = false;
        if (target == null)
        {
            return;
        }
        wantedRot = Quaternion.Euler(y, x, 0f);
        wantedPos = OrbitPosition(wantedRot, distance, target.position);
        if (shake)
        {
            // the offset goes onto the pose just computed, so the easing below turns each jolt into
            // a short sway instead of a cut
            countShakeInterval += dt;
            if (countShakeInterval > ShakeInterval)
            {
                countShakeInterval = 0f;
                wantedPos += new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            }
        }
        var t = camSpeed * dt;
        camTf.rotation = WithoutRoll(Quaternion.Lerp(camTf.rotation, wantedRot, t));
        camTf.position = Vector3.Lerp(camTf.position, wantedPos, t);
        if (!ReferenceEquals(marbleOf, target))
        {
            marbleOf = target;
            marble = target.GetComponent<MarbleControl>();
        }
        if (marble != null)
        {
            marble.angleY = camTf.eulerAngles.y;
        }
    }

    void StepPreview(float dt)
    {
        countTime += dt;
        var t = PreviewProgress(countTime);
        camTf.position = Vector3.Lerp(startPos, previewWantedPos, t);
        camTf.rotation = WithoutRoll(Quaternion.Lerp(startRot, previewWantedRot, t));
        if ((camTf.position - previewWantedPos).magnitude < 0.001f)
        {
            EndPreview();
        }
        if (Input.touchCount > 0 || Input.GetMouseButtonDown(0) || skipRequested)
        {
            EndPreview();
        }
    }

    void EndPreview()
    {
        preview = false;
        countTime = 0f;
        skipRequested = false;
    }

    /// <summary>The same view direction with the horizon level. Interpolating two orientations that
    /// differ in heading and elevation at once tilts the horizon on the way (by up to 9 degrees from a
    /// placed camera to its first orbit); the ends themselves have no roll.</summary>
    public static Quaternion WithoutRoll(Quaternion orientation)
    {
        var forward = orientation * Vector3.forward;
        if (forward.x * forward.x + forward.z * forward.z < 1e-6f)
        {
            // looking straight down or up the heading is undefined: keep the orientation as it is
            return orientation;
        }
        return Quaternion.LookRotation(forward, Vector3.up);
    }

    /// <summary>How far along the preview flight is after <paramref name="seconds"/>, 0 to 1.</summary>
    public static float PreviewProgress(float seconds) => Mathf.Clamp01(seconds / PreviewSeconds);
}
