using System.Numerics;

namespace SignMower.Platform.Runtime;

/// <summary>Values handed to every material's shader, such as "_PlayerPos".</summary>
public static class ShaderGlobals
{
    public static void Set(string name, Vector4 value) => Engine.RequireCurrent().ShaderGlobals[name] = value;

    public static Vector4 Get(string name) =>
        Engine.RequireCurrent().ShaderGlobals.TryGetValue(name, out var v) ? v : Vector4.Zero;
}
