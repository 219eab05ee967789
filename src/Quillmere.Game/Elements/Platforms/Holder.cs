namespace Quillmere.Game.Elements.Platforms;

/// <summary>Shows or hides what it holds, its first child, when a switch sends <see cref="SetLeave"/>.</summary>
public class Holder : MonoBehaviour
{
    public GameObject? target;

    public override void Start()
    {
        if (transform.childCount > 0)
        {
            target = transform.GetChild(0).gameObject;
        }
    }

    /// <summary>True lets go of the held object (switches it off), false brings it back.</summary>
    public void SetLeave(bool val)
    {
        if (target != null)
        {
            target.SetActive(!val);
        }
    }
}
