using Quillmere.Game.Data;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Menus;

// The crystal counter and the spending of crystals. Every spend and every grant goes to the game's save
// point at once, so crystals paid for a ball or a life are never lost to a crash before the next pause.
public partial class SelectCenter
{
    public void SetUICoinSetActive(bool val)
    {
        if (uiCoinSet != null)
        {
            uiCoinSet.transform.localScale = val ? Vector3.one : Vector3.zero;
        }
    }

    public void InitializeUICoin() => CoinLabel()?.ChangeLabel(GameDataControl.gameData.userData.coin, false);

    public void UpdateUICoin(float step) => CoinLabel()?.ChangeLabelGradually(GameDataControl.gameData.userData.coin, step, false, true);

    /// <summary>Spends crystals without checking the balance: every caller checks it first.</summary>
    public void UseCoin(int num)
    {
        GameDataControl.gameData.userData.coin -= num;
        UpdateUICoin(num * 2);
        SaveProgress();
    }

    public void NotEnoughCoin()
    {
        Debug.Log("Not Enough Coin");
        UIPanelControl.Instance?.ShowNoti(new PanelNotiPara("NotEnoughCoin", ""));
    }

    ChangeLabelFX? CoinLabel()
    {
        if (uiCoinSet == null)
        {
            return null;
        }
        var label = MyTools.FindInChildren(uiCoinSet, "CoinSetLabel");
        return label != null ? label.GetComponent<ChangeLabelFX>() : null;
    }

    static void SaveProgress() => GameDataControl.SaveProgress();
}
