using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Level.Bindings;

/// <summary>Points the check box on its object at the scene object named <see cref="targetName"/>.</summary>
public class SetUICheckBoxTarget : MonoBehaviour
{
    public string targetName = "_LevelCenter";

    public override void Start()
    {
        var target = GameObject.Find(targetName);
        if (target == null)
        {
            Debug.Log("Cannot find " + targetName + " for " + gameObject.name + "'s checkbox eventReceiver");
            return;
        }
        if (GetComponent<UIToggle>() is { } box)
        {
            box.eventReceiver = target;
        }
    }
}
