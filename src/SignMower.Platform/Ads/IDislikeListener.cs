namespace SignMower.Platform.Ads;

/// <summary>The player's "not interested" on an express banner or feed advert.</summary>
public interface IDislikeListener
{
    void OnCancel();
    void OnShow();
    void OnSelected(int index, string reason, bool enforce);
}
