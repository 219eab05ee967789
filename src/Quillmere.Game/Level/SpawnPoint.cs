/*
 * Keeps one checkpoint active at a time and creates the ball there. Awake lets the point marked
 * initial claim that role, and OnTriggerEnter passes it to the next point the ball touches,
 * darkening the old one first. SpawnPlayer places the ball above the point it is called on, then
 * hands it to the camera and the level.
 */
using System.Collections;
using Quillmere.Game.Data;
using Quillmere.Game.Services;

namespace Quillmere.Game.Level;

/// <summary>A checkpoint: it lights up when the ball rolls through it and places each new ball while
/// it is the level's active checkpoint.</summary>
public class SpawnPoint : MonoBehaviour
{
    /// <summary>
    /// Stored in the current GameRuntimeState rather than in a static field here; null until a
    /// checkpoint claims it and again after LevelResets runs.
    /// </summary>
    public static SpawnPoint? currentSpawnPoint
    {
        get => GameRuntimeState.Current.currentSpawnPoint;
        set => GameRuntimeState.Current.currentSpawnPoint = value;
    }

    public GameObject? fxSpawnTemplate;
    public GameObject? fxActive;
    public GameObject? fxLight;
    public float height = 0.5f;
    public bool initial;
    public GameObject? player;

    public override void Awake()
    {
        // Claimed before the ShowActive call below, which compares against it, so the initial
        // point starts lit and the others dark.
        if (initial)
        {
            currentSpawnPoint = this;
        }
        fxSpawnTemplate = Resources.Load<GameObject>("Prefabs/FX/FX_Spawn");
        fxActive = transform.Find("FX_Active")?.gameObject;
        fxLight = GetComponentInChildren<Light>(true)?.gameObject;
        ShowActive(currentSpawnPoint == this);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // Rolling through the active checkpoint again changes nothing.
        if (!other.gameObject.CompareTag("Player") || currentSpawnPoint == this)
        {
            return;
        }
        if (currentSpawnPoint != null)
        {
            currentSpawnPoint.ShowActive(false);
        }
        currentSpawnPoint = this;
        ShowActive(true);
    }

    public void SpawnPlayer() => StartCoroutine(SpawnPlayerCo());

    IEnumerator SpawnPlayerCo()
    {
        var p = transform.position;
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayRespawn();
        }
        // Raised so the ball does not start inside the pad: a point at y = 2 with the default
        // height places it at 2.5.
        var at = new Vector3(p.x, p.y + height, p.z);
        player = Instantiate(ChosenBall.Template(), at, Quaternion.identity);
        FollowCamera.SetTarget(player.transform);
        if (GameDataControl.gameData.settingData.slideCamera)
        {
            FollowCamera.ResetCamera();
        }
        if (LevelCenter.Instance != null)
        {
            LevelCenter.Instance.player = player;
        }
        if (fxSpawnTemplate != null)
        {
            Instantiate(fxSpawnTemplate, at, Quaternion.identity);
        }
        // Nothing here waits; this statement only makes the method an iterator that StartCoroutine
        // accepts.
        yield break;
    }

    void ShowActive(bool active)
    {
        if (fxActive != null)
        {
            fxActive.SetActive(active);
        }
        if (fxLight == gameObject)
        {
            // a light on the checkpoint itself is switched alone: switching the object off would
            // take the checkpoint's trigger with it
            GetComponent<Light>()!.enabled = active;
        }
        else if (fxLight != null)
        {
            fxLight.SetActive(active);
        }
    }
}
