namespace SignMower.Platform.UI;

/// <summary>Fades and blocks a whole interface subtree at once.</summary>
public sealed class UiGroup : SwitchableComponent
{
    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float Alpha = 1f;

    /// <summary>When false, nothing below reacts to the pointer (clicks pass through to what lies behind).</summary>
    public bool BlocksPointer = true;

    /// <summary>When false, the selectables below do not respond.</summary>
    public bool Responds = true;
}
