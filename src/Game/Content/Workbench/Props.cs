using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>Small helpers the scenery builders share: a named mesh object, and the usual materials.</summary>
public static class Props
{
    public static GameObject Mesh(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler = default)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalEulerAngles = localEuler;
        return go;
    }

    /// <summary>A lit material; <paramref name="gloss"/> 0 is chalky, 1 is glassy.</summary>
    public static Material Lit(Platform.Core.Color color, float gloss = 0.3f, string name = "")
    {
        var m = new Material(ShaderKind.Lit, name) { Color = color };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>An unlit, blended material for soft shadows and decals laid over the scene.</summary>
    public static Material Overlay(Platform.Core.Color color, Texture texture, string name = "")
    {
        var m = new Material(ShaderKind.Transparent, name) { Color = color, MainTexture = texture };
        m.SetFloat("_Unlit", 1f);
        return m;
    }
}
