
namespace SignMower.Game;

/// <summary>Shows exactly one of the mower's models: the saved choice when created, then whatever the store picks.</summary>
public class MowerControl : Script
{
    /// <summary>The model objects under the mower, in the store's model order.</summary>
    public SceneObject[] Mowers = Array.Empty<SceneObject>();

    protected override void OnCreated() => SwitchMower(Settings.ReadInt(SaveKeys.PlayerMowerCur, 0));

    /// <summary>Shows model <paramref name="mowerType"/> and hides the others; an index outside the list hides them all.</summary>
    public void SwitchMower(int mowerType)
    {
        for (int i = 0; i < Mowers.Length; i++)
        {
            Mowers[i].IsActive = i == mowerType;
        }
    }
}
