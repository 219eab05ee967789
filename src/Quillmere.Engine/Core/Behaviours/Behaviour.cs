namespace Quillmere.Engine;

/// <summary>A component that can be switched on and off by its <see cref="enabled"/> flag.</summary>
public class Behaviour : Component
{
    private bool enabledFlag = true;

    /// <summary>Enabled behaviours are updated; switching the flag calls OnEnable/OnDisable on an active object.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }
            enabledFlag = value;
            RefreshEngineLive();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchy;

    internal override bool EngineEnabledSelf => enabledFlag;

    internal void SetEnabledSilently(bool value) => enabledFlag = value;
}
