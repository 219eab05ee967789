using System.Collections;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.Services;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Level;

// A hazard reached the ball: it bursts, a life is spent, and two seconds later a new ball comes at
// the active checkpoint. With no life left, one extra life per run is offered for a rewarded video
// when an advert center has one; otherwise the level is lost.
public partial class LevelCenter
{
    /// <summary>Game seconds between the burst of a ball and the next ball.</summary>
    public const float RespawnDelay = 2f;

    /// <summary>Costs the ball a life. The routine runs on the level controller, not on the hazard
    /// that reached the ball: a beam its holder switches off, a destroyed element or one put back by
    /// "ResetModule" would otherwise end it mid-wait, with the life spent and no ball to come.</summary>
    public void TakeDamage() => StartCoroutine(GetDamage());

    /// <summary>The damage routine; hazards start it through <see cref="TakeDamage"/>.</summary>
    public IEnumerator GetDamage()
    {
        if (!canGetDamage)
        {
            yield return null;
            yield break;
        }
        canGetDamage = false;
        countGetDamageInterval = 0f;
        if (player != null)
        {
            if (fxDestroyTemplate != null)
            {
                Instantiate(fxDestroyTemplate, player.transform.position, Quaternion.identity);
            }
            Destroy(player);
        }
        player = null;
        life -= 1;
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayDie();
        }
        yield return null;

        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.UpdateBallRollVolume(0f);
        }
        yield return new WaitForSeconds(RespawnDelay);

        if (life >= 0)
        {
            RespawnPlayer();
        }
        else if (!savedLife && ADCenter.Instance != null && ADCenter.Instance.CheckRewardedAvail() && UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.ShowPanelConfirm(new PanelConfirmPara("ConfirmWatchVideoToGetLife", gameObject, nameof(OnPressExtraLife), nameof(OnPressExtraLifeNo)));
        }
        else
        {
            StartCoroutine(GameOver(false));
        }
    }

    public void RespawnPlayer()
    {
        UpdateUILife();
        if (SpawnPoint.currentSpawnPoint != null)
        {
            SpawnPoint.currentSpawnPoint.SpawnPlayer();
        }
        NotificationCenter.DefaultCenter.PostNotification(this, "ResetModule");
    }

    public void OnPressExtraLife()
    {
        StartCoroutine(GameOver(false));
        if (ADCenter.Instance != null)
        {
            ADCenter.Instance.videoRewardType = VideoRewardType.ExtraLife;
            ADCenter.Instance.ShowRewarded();
        }
    }

    public void OnPressExtraLifeNo() => StartCoroutine(GameOver(false));

    public void GetExtraLife()
    {
        savedLife = true;
        resultsShown = false;
        life += 1;
        RespawnPlayer();
        gameState = GameState.InGame;
        SetPanelActiveExclusively("PanelInGame");
    }

    public void GetExtraLifeFail() => StartCoroutine(GameOver(false));
}
