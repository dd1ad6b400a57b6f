using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// Fluff stuck in the phone's headphone jack, hidden until the jack-cleaning activity: each piece is
/// held in place by its body's constraints, with a trigger box the pin touches to knock it loose.
/// </summary>
public static class JackDust
{
    public const int Pieces = 12;

    public static GameObject Build(Transform mobile, Vector3 jack)
    {
        var parent = new GameObject("DustObects", mobile);
        parent.Transform.LocalPosition = jack;
        var mesh = SharedMeshes.Sphere(1f, 10, 8);
        var fluff = Props.Lit(Color.Hex("#CDBFAE"), 0.05f, "Dust");
        var random = new Random(7);
        for (int i = 0; i < Pieces; i++)
        {
            // A little heap around the jack's mouth, spilling out of the bottom edge.
            float a = i / (float)Pieces * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 0.09f, -0.02f - (float)random.NextDouble() * 0.05f, MathF.Sin(a) * 0.05f);
            var piece = Props.Mesh($"Dust{i}", parent.Transform, mesh, fluff, at);
            piece.Transform.LocalScale = new Vector3(0.035f + (float)random.NextDouble() * 0.02f);
            var body = piece.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezeAll;
            var box = piece.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // Well beyond the fluff itself (about 0.15 to 0.2 units across): the pin's tip is steered by a
            // finger on screen, and a piece it visibly touches has to count.
            box.Size = new Vector3(4f);
            piece.AddComponent<DustParticles>();
        }
        parent.SetActive(false);
        return parent;
    }
}
