using Game.core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The blob's trigger volume: while the spreader rubs inside it, each direction of the finger's movement
/// flattens one side of the blob (one blend shape each) and the volume grows with the spread paint. When
/// all five shapes are down the paint is spread and the level-up button comes up.
/// </summary>
public sealed class MidAcrylicController : Behaviour
{
    public const string SpreaderTag = "Pen";
    public const int Shapes = 5;
    private const float MaxWidth = 2f, MaxLength = 4.11f, Widen = 0.02f, Lengthen = 0.07f, Lower = 2f;

    public AcrylicManager? manager;
    public int counter;
    public bool activityDone;

    private void OnTriggerStay(Collider other)
    {
        if (activityDone || other.GameObject.Tag != SpreaderTag) return;
        var move = Gestures.AverageScreenDelta;
        if (move.X > 0f) { WidenVolume(); LowerShape(2); }
        if (move.X < 0f) { WidenVolume(); LowerShape(3); }
        if (move.Y > 0f) { LengthenVolume(); LowerShape(0); }
        if (move.Y < 0f) { LengthenVolume(); LowerShape(1); LowerShape(4); }
    }

    private void WidenVolume()
    {
        var scale = Transform.LocalScale;
        if (scale.X < MaxWidth) Transform.LocalScale = scale with { X = scale.X + Widen };
    }

    private void LengthenVolume()
    {
        var scale = Transform.LocalScale;
        if (scale.Y < MaxLength) Transform.LocalScale = scale with { Y = scale.Y + Lengthen };
    }

    private void LowerShape(int k)
    {
        if (activityDone || Blob() is not { } blob) return;
        float weight = blob.GetBlendShapeWeight(k);
        if (weight > 0f) blob.SetBlendShapeWeight(k, weight - Lower);
        counter = 0;
        for (int s = 0; s < Shapes; s++)
            if (blob.GetBlendShapeWeight(s) <= 0f) counter++;
        if (counter == Shapes) Spread();
    }

    private void Spread()
    {
        if (manager)
        {
            foreach (var go in manager.ObjsToDisable) go.SetActiveIfAlive(false);
            manager.Enabled = false;
        }
        activityDone = true;
        if (UiManager.Instance is { } ui) ui.LevelUpBtn.SetActiveIfAlive(true);
    }

    private SkinnedMeshRenderer? Blob() =>
        manager && manager.AclrylicObject is { } blob && blob ? blob.GetComponent<SkinnedMeshRenderer>() : null;
}
