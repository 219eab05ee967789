using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Level.Bindings;

/// <summary>Points every button message on its object at the scene object named <see cref="targetName"/>.</summary>
public class SetUIButtonMessageTarget : MonoBehaviour
{
    public string targetName = "_LevelCenter";

    public override void Start()
    {
        var target = GameObject.Find(targetName);
        if (target == null)
        {
            Debug.Log("Cannot find " + targetName + " for " + gameObject.name + "'s button message target");
            return;
        }
        foreach (var message in GetComponents<UIButtonMessage>())
        {
            message.target = target;
        }
    }
}
