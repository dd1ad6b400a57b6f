using System.Numerics;
using Game.Content.Main;
using Game.Content.Workbench;

namespace Game.Content.Makeup;

/// <summary>
/// Where the makeup levels stand on the bench: the bowl where the phone usually lies, the blender and the
/// board on the right (the camera's right station), the foundation on the left, and the girl behind.
/// </summary>
public static class MakeupLayout
{
    public static readonly float Surface = TableBuilder.SurfaceY;

    /// <summary>The bowl on the mat, a little right of the middle so the girl behind it stays in view.</summary>
    public static readonly Vector3 Bowl = new(0.6f, Surface, 0.2f);

    public static readonly Vector3 Blender = new(3.3f, Surface, 1.5f);

    /// <summary>The cutting board in front of the blender.</summary>
    public static readonly Vector3 Board = new(2.6f, Surface, 0.1f);

    /// <summary>Far enough left that the bowl pouring into it stays out of the camera's line to the girl.</summary>
    public static readonly Vector3 Foundation = new(-3.7f, Surface, 0.9f);

    /// <summary>Where things wait off the bench before they fly in.</summary>
    public static readonly Vector3 OffRight = new(7f, Surface + 1.5f, 0.5f);

    public static Vector3 Girl => CameraStations.Characters;
}
