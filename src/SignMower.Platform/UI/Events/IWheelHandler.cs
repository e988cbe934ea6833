namespace SignMower.Platform.UI.Events;

/// <summary>Takes the mouse wheel's turns while the pointer is over its object (or a child that does not take them itself).</summary>
public interface IWheelHandler
{
    /// <param name="notches">How far the wheel turned this frame, positive away from the player.</param>
    void OnWheel(float notches);
}
