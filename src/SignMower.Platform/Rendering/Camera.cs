namespace SignMower.Platform;

/// <summary>A perspective camera. The one tagged "MainCamera" is <see cref="main"/>.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 200f;
    public Color backgroundColor = new(0.55f, 0.78f, 0.95f);

    public static Camera? main => GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
}
