using System.Numerics;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.phone;

/// <summary>
/// Sits next to the animators of peeling stencil sheets and camera moves: their clips raise these events
/// by name at keyframes, and each is passed on to whoever the moment belongs to.
/// </summary>
public sealed class AnimationController : Behaviour
{
    private const float DecalRadius = 50f;
    private const float CameraMoveSeconds = 1f;
    private static readonly Vector3 LeftPosition = new(-1.64f, 3.09f, 0.25f);
    private static readonly Vector3 LeftAngles = new(40.613f, 10.36f, 6.794f);
    private static readonly Vector3 RightPosition = new(0.82f, 3.98f, 1.22f);
    private static readonly Vector3 RightAngles = new(55.983f, -35.454f, -30.55f);
    private static readonly Vector3 CenterPosition = new(-0.851f, 4.321f, 1.272f);
    private static readonly Vector3 CenterAngles = new(61.198f, 0f, 0f);

    public void StickerNailPolishDone() => StencilsExtendedController.instance?.StickerAnimAutomater();

    public void StickerRadius()
    {
        if (StencilsExtendedController.instance is not { ExtendedStencil: true, painter: { } painter } || !painter) return;
        if (painter.GetComponent<DecalBrush>() is { } decal) decal.Radius = DecalRadius;
    }

    public void StopStencilCover()
    {
        if (StencilsExtendedController.instance is { StickerAnimation: true } stencil) stencil.StickerStop();
    }

    /// <summary>Half way off: the phone-case stencil's sheet while that stencil runs, otherwise the salon's.</summary>
    public void StickerHalf()
    {
        if (StencilsExtendedController.instance is { ExtendedStencil: true } stencil) stencil.StickerAutomater();
        else Game.salon.texturrescenecontroller.instance?.StickerAutomater();
    }

    /// <summary>Always the phone-case stencil's: the salon's texture step binds its own finisher in its scene.</summary>
    public void StickerRemoved() => StencilsExtendedController.instance?.finisher();

    public void CameraMoveLeft() => MoveCamera(LeftPosition, LeftAngles);

    public void CameraMoveRIght() => MoveCamera(RightPosition, RightAngles);

    public void CameraMoveCenter() => MoveCamera(CenterPosition, CenterAngles);

    /// <summary>The salon's cuticle coat has slid back: it is put away.</summary>
    public void nailcoatDeactivate() => Game.salon.gamecontroller.instance?.nailcover.SetActiveIfAlive(false);

    /// <summary>A new move does not stop one still running: both tween the camera until each ends.</summary>
    private static void MoveCamera(Vector3 localPosition, Vector3 localAngles)
    {
        if (Camera.Main is not { } camera) return;
        camera.Transform.LocalMoveTo(localPosition, CameraMoveSeconds);
        camera.Transform.LocalRotateTo(localAngles, CameraMoveSeconds);
    }
}
