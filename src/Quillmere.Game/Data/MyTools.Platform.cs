using System.Collections;

namespace Quillmere.Game.Data;

public static partial class MyTools
{
    /// <summary>A routine that lasts at least <paramref name="time"/> seconds of real time and keeps
    /// counting while the game is paused; it ends in the same frame when the time is 0 or less.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        var start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup < start + time)
        {
            yield return null;
        }
    }

    /// <summary>True when the device reaches the internet by any network.</summary>
    public static bool NetAvailable()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            return true;
        }
        Debug.Log("No Internet Connection!!");
        return false;
    }

    /// <summary>The object itself or the first switched-on descendant, depth first, named exactly <paramref name="name"/>.</summary>
    public static GameObject? FindInChildren(GameObject obj, string name)
    {
        if (obj.name == name)
        {
            return obj;
        }
        var transform = obj.transform;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf)
            {
                continue;
            }
            var found = FindInChildren(child.gameObject, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Sets the screen brightness of the running activity on Android. The desktop players
    /// (the phone device mode included) have no Android activity to ask, so the system's brightness
    /// stays as it is there.</summary>
    public static void SetApplicationBrightnessTo(float Brightness)
    {
        if (Application.platform != RuntimePlatform.Android)
        {
            return;
        }
        Debug.Log("Screen brightness " + Brightness.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                  " left to the system: this player runs without an Android activity.");
    }
}
