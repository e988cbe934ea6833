/*
 * Adds only data to Recorder: plain values, references to engine objects, and arrays and lists
 * that start out empty.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Scene;

/// <summary>A component with a field of every kind the copier treats differently.</summary>
internal sealed class Holder : Recorder
{
    public int number;
    public string label = "";
    public Vector3 spot;
    /// <summary>
    /// Private, so other classes reach it through the Secret property.
    /// </summary>
    private float secret;
    public SceneObject? target;
    public Transform? pointer;
    public Holder? peer;
    public Material? material;
    public SceneObject[] group = [];
    public List<Transform> list = [];
    public List<int> numbers = [];
    public int[] values = [];
    public Binding? binding;
    public List<Binding> bindings = [];
    public Binding[] bindingArray = [];
    /// <summary>
    /// Readonly: ordinary code can change the contents but cannot swap the list.
    /// </summary>
    public readonly List<int> ownList = [];

    public float Secret
    {
        get => secret;
        set => secret = value;
    }
}
