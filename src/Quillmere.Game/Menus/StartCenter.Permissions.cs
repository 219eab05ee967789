using System.Collections;
using System.Globalization;
using Quillmere.Engine.Platform;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Menus;

// The runtime permissions the start screen asks for: while one is missing the notice comes first, and
// its button asks for every missing one, 0.2 seconds of game time apart, without waiting for the answers.
public partial class StartCenter
{
    const float RequestSpacing = 0.2f;

    static IPermissions Platform => Engine.EngineRuntime.Current.platform.Permissions;

    public void ShowStartPanel()
    {
        Debug.Log("Requires " + permissions.Length.ToString(CultureInfo.InvariantCulture) + " permissions");
        foreach (var permission in permissions)
        {
            if (!Platform.IsGranted(permission))
            {
                UIPanelControl.Instance?.ShowNoti(new PanelNotiPara("PermissionReq", "", gameObject, nameof(RequestPermission)));
                return;
            }
        }
        SetPanelActiveExclusively("PanelStart");
    }

    public void RequestPermission() => StartCoroutine(RequestPermissions());

    IEnumerator RequestPermissions()
    {
        SetPanelActiveExclusively("");
        foreach (var permission in permissions)
        {
            if (Platform.IsGranted(permission))
            {
                continue;
            }
            Platform.Request(permission);
            yield return new WaitForSeconds(RequestSpacing);
        }
        SetPanelActiveExclusively("PanelStart");
    }
}
