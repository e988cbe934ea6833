
namespace SignMower.Content;

/// <summary>Shows the padlock veil over a model card exactly while the card's button does not respond (the model is locked).</summary>
public sealed class LockShade : Script
{
    public Button Card = null!;
    public Image Veil = null!;

    protected override void OnAfterFrame() => Veil.Enabled = !Card.Responds;
}
