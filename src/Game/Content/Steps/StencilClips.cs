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
    /// The sheet lifts from the bottom edge and curls away over the top, out of view. At <see cref="FarEnough"/> of it a swiped
    /// peel is handed over, at half it runs on by itself, and at the end it is off.
    /// </summary>
    public static AnimationClip Peel(Vector3 onCover) =>
        new AnimationClip(StencilsExtendedController.PeelState, PeelSeconds)
            .Position("",
                (0f, onCover),
                (PeelSeconds * 0.3f, onCover + new Vector3(0f, 0.25f, 0.35f)),
                (PeelSeconds * 0.6f, onCover + new Vector3(0f, 1.1f, 1.1f)),
                (PeelSeconds, onCover + new Vector3(0f, 9f, 4f)))
            .Rotation("",
                (0f, Vector3.Zero),
                (PeelSeconds * 0.3f, new Vector3(-35f, 0f, 0f)),
                (PeelSeconds * 0.6f, new Vector3(-95f, 0f, 4f)),
                (PeelSeconds, new Vector3(-170f, 0f, 8f)))
            .Smooth()
            .Event(PeelSeconds * FarEnough, nameof(AnimationController.StickerNailPolishDone))
            .Event(PeelSeconds * 0.5f, nameof(AnimationController.StickerHalf))
            .Event(PeelSeconds, nameof(AnimationController.StickerRemoved));

    public static AnimationClip Bob(Vector3 rest) =>
        new AnimationClip(StencilsExtendedController.ToolState, 1.2f)
            .Position("", (0f, rest), (0.6f, rest + new Vector3(0f, 0f, 0.12f)), (1.2f, rest))
            .Smooth()
            .Loop();
}
