using System.Numerics;

namespace Game.activities.phone;

/// <summary>
/// The movement test of the drag-driven components: a drag is reported once the pointer is more than
/// 20 pixels from the anchor, and only then does the anchor follow, so slow travel adds up until it
/// counts. The caller keeps the state in its own fields (they are scene-visible) and moves the anchor
/// after acting on a drag.
/// </summary>
public static class TwentyPixelStep
{
    public const float Pixels = 20f;

    /// <summary>Closer than this (squared) two positions are the same position.</summary>
    private const float SameSquared = 1e-10f;

    public static PointerStep Take(Vector3 pointer, Vector3 previousPos, ref Vector3 curPos, ref float distance, ref bool visualizeMovement)
    {
        curPos = pointer;
        distance = Vector3.Distance(curPos, previousPos);
        if (distance > Pixels) visualizeMovement = true;
        if (!visualizeMovement) return PointerStep.Hold;
        if (Same(curPos, previousPos)) return PointerStep.None;
        visualizeMovement = false;
        return PointerStep.Drag;
    }

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquared;
}
