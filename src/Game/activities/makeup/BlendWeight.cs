using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Blend shape 0 of a skinned mesh, the fill or squeeze of the makeup steps' liquids and tubes, on a 0–100 scale.</summary>
public static class BlendWeight
{
    public static float Of(GameObject? go) => go && go.GetComponent<SkinnedMeshRenderer>() is { } skin ? skin.GetBlendShapeWeight(0) : 0f;

    public static void Set(GameObject? go, float weight)
    {
        if (go && go.GetComponent<SkinnedMeshRenderer>() is { } skin) skin.SetBlendShapeWeight(0, weight);
    }
}
