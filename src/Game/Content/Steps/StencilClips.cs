using System.Numerics;
using Game.activities.phone;
using Platform.Animation;

namespace Game.Content.Steps;

/// <summary>The stencil step's clips: the sheet's peel, with the events its relay passes on, and the paint pot's bob.</summary>
public static class StencilClips
{
    public const float PeelSeconds = 1.4f;

    /// <summary>How far a swiped peel must go before the sheet comes off by itself.</summary>
    public const float FarEnough = 0.4f;

    /// <summary>
    /// The sheet lifts from the bottom edge and folds back over its top edge, which stays on the cover
    /// (<paramref name="halfHeight"/> above the sheet's middle), then flies off over the top, out of view.
    /// At <see cref="FarEnough"/> of it a swiped peel is handed over, at half it runs on by itself (the
    /// sheet stands upright), and at the end it is off.
    /// </summary>
    public static AnimationClip Peel(Vector3 onCover, float halfHeight)
    {
        var clip = new AnimationClip(StencilsExtendedController.PeelState, PeelSeconds);
        (float Share, float Angle)[] fold = [(0f, 0f), (0.15f, -20f), (0.3f, -50f), (0.5f, -90f), (0.65f, -135f), (0.8f, -175f)];
        var positions = new (float, Vector3)[fold.Length + 1];
        var angles = new (float, Vector3)[fold.Length + 1];
        for (int i = 0; i < fold.Length; i++)
        {
            var (share, angle) = fold[i];
            positions[i] = (PeelSeconds * share, onCover + Hinged(angle, halfHeight));
            angles[i] = (PeelSeconds * share, new Vector3(angle, 0f, 0f));
        }
        positions[^1] = (PeelSeconds, onCover + Hinged(-175f, halfHeight) + new Vector3(0f, 7f, 3f));
        angles[^1] = (PeelSeconds, new Vector3(-180f, 0f, 8f));
        // Linear between the many keys: an eased track would stop the sheet at each of them.
        return clip.Position("", positions).Rotation("", angles)
            .Event(PeelSeconds * FarEnough, nameof(AnimationController.StickerNailPolishDone))
            .Event(PeelSeconds * 0.5f, nameof(AnimationController.StickerHalf))
            .Event(PeelSeconds, nameof(AnimationController.StickerRemoved));
    }

    /// <summary>Where the sheet's middle goes when it is turned <paramref name="degrees"/> about its top edge (negative lifts the bottom off the cover).</summary>
    private static Vector3 Hinged(float degrees, float halfHeight)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(0f, halfHeight * (1f - MathF.Cos(a)), -halfHeight * MathF.Sin(a));
    }

    public static AnimationClip Bob(Vector3 rest) =>
        new AnimationClip(StencilsExtendedController.ToolState, 1.2f)
            .Position("", (0f, rest), (0.6f, rest + new Vector3(0f, 0f, 0.12f)), (1.2f, rest))
            .Smooth()
            .Loop();
}
