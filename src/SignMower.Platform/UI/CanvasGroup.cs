namespace SignMower.Platform;

/// <summary>Fades and blocks a whole interface subtree at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float alpha = 1f;

    /// <summary>When false, nothing below reacts to the pointer (clicks pass through to what lies behind).</summary>
    public bool blocksRaycasts = true;

    /// <summary>When false, the selectables below do not respond.</summary>
    public bool interactable = true;
}
