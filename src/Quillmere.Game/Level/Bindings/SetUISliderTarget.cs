using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Level.Bindings;

/// <summary>Points the slider on its object at the scene object named <see cref="targetName"/>.</summary>
public class SetUISliderTarget : MonoBehaviour
{
    public string targetName = "_LevelCenter";

    public override void Start()
    {
        var target = GameObject.Find(targetName);
        if (target == null)
        {
            Debug.Log("Cannot find " + targetName + " for " + gameObject.name + "'s slider eventReceiver");
            return;
        }
        if (GetComponent<UIProgressBar>() is { } slider)
        {
            slider.eventReceiver = target;
        }
    }
}
