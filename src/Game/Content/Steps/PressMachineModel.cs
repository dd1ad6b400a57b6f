using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The hydraulic press: a base with a mould, two columns, a beam carrying the hydraulic cylinder, the
/// ram hanging from the cylinder's rod, and a pump lever standing out to the left of the left column
/// (the right side of the bench has the pen cup, whose pencils a knob there would be lost among). Its
/// one clip lowers the ram while the lever goes down and lifts both again; the player's drag drives
/// the first half, the lift runs by itself and reveals the pressed cover, which then rises out of the
/// mould and flies forward onto the phone lying in front of the press.
/// </summary>
public static class PressMachineModel
{
    public const string ClipName = "Pressing";
    public const string HandlePath = "Handle";
    public const string CubesPath = "Mould/Cubes";
    public const string CoverPath = "Mould/MobileCover";

    /// <summary>The ram meets the mould here; from then on the press finishes on its own.</summary>
    public const float PressedAt = 1.6f;
    public const float ClipLength = 4.5f;

    /// <summary>The lever's knob, in the handle's space: the spot the player grabs, out to the left, a little up and towards the player.</summary>
    public static readonly Vector3 Knob = new(-0.85f, 0.4f, -0.35f);

    /// <summary>How far the lever turns down (about the press's front-to-back axis) at each pump while the ram goes down.</summary>
    private const float LeverTravel = 40f;

    /// <summary>Pumps of the lever from the first stroke to the pressed cover.</summary>
    private const int Pumps = 4;

    private const float BeamY = 2.6f, BeamHeight = 0.4f, RamHeight = 0.25f;
    private const float HousingHeight = 1.1f;

    /// <summary>Long enough to reach into the beam with the ram down, short enough to stay inside the cylinder with it up.</summary>
    private const float RodLength = 1.75f;

    private static readonly Color Steel = Color.Hex("#B9B4C9");
    private static readonly Vector3 RamUp = new(0f, 2f, 0f);
    private static readonly Vector3 RamDown = new(0f, 0.62f, 0f);
    private static readonly Vector3 CoverHidden = new(0f, -0.4f, 0f);
    private static readonly Vector3 CoverShown = new(0f, 0.05f, 0f);

    /// <summary>Over the mould's walls and under the raised ram: the cover is free to fly out of the front.</summary>
    private static readonly Vector3 CoverLifted = new(0f, 1f, 0f);

    /// <summary>
    /// The phone's back, in the mould's space: the press stands straight behind the phone's rest spot, its
    /// mould floor level with the back. The cover lies on the back when the phone takes its pattern.
    /// </summary>
    private static readonly Vector3 CoverOnPhone = StepLayout.PhoneBack - PressTemplate.MachineSpot + new Vector3(0f, 0.04f, 0f);
    private static readonly Vector3 CoverOverPhone = CoverOnPhone + new Vector3(0f, 0.6f, 0f);

    /// <summary>The phone's rest spot turns it a little on the mat: the cover turns the same way as it comes down.</summary>
    private static readonly Vector3 PhoneTurn = new(0f, -9f, 0f);

    /// <summary>When the ram's face, coming down from its raised height, reaches the top of the highest stack of cubes.</summary>
    private const float SquashFrom = 0.65f;

    private const float CoverLiftedAt = 3f, CoverOverPhoneAt = 4f, CoverOnPhoneAt = 4.4f;

    /// <summary>The camera leaves the press as the cover sets off, and stands over the phone as it lands.</summary>
    private const float LookAtPhoneAt = 2.9f;
    private static readonly Vector3 Hinge = new(-1.62f, 1.9f, 0f);

    /// <summary>Mould floor to cube drop height, under the raised ram, and where the three drop points sit across the mould.</summary>
    public static readonly Vector3[] SpawnPoints = [new(-0.5f, 1.4f, -0.8f), new(0.4f, 1.5f, 0f), new(-0.2f, 1.3f, 0.9f)];

    public sealed record Parts(GameObject Machine, Animator Animator, BoxCollider HandleCollider, Transform Cubes, Transform CoverHolder, GameObject[] Spawns);

    public static Parts Build(Transform parent, Vector3 position)
    {
        var machine = new GameObject("Machine", parent);
        machine.Transform.Position = position;
        var body = Props.Lit(Palette.Lavender, 0.45f, "PressBody");
        var steel = Props.Lit(Steel, 0.85f, "PressSteel");
        Props.Mesh("Base", machine.Transform, SharedMeshes.RoundedBox(3.2f, 0.3f, 4.4f, 0.12f, 4), body, new Vector3(0f, -0.15f, 0f));
        float columnHeight = BeamY + BeamHeight * 0.5f;
        foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
            Props.Mesh("Column", machine.Transform, SharedMeshes.Cylinder(0.12f, columnHeight, 20), steel, new Vector3(x, columnHeight * 0.5f, 0f));
        Props.Mesh("Beam", machine.Transform, SharedMeshes.RoundedBox(3.3f, BeamHeight, 1.2f, 0.15f, 4), body, new Vector3(0f, BeamY, 0f));
        // The cylinder on the beam hides the rod's top whatever the ram's height, so the rod always looks held.
        Props.Mesh("Cylinder", machine.Transform, SharedMeshes.Cylinder(0.34f, HousingHeight, 24), body, new Vector3(0f, columnHeight + HousingHeight * 0.5f, 0f));
        Props.Mesh("Cap", machine.Transform, SharedMeshes.Cylinder(0.38f, 0.1f, 24), Props.Lit(Palette.Coral, 0.5f, "PressCap"), new Vector3(0f, columnHeight + HousingHeight, 0f));
        var ram = Props.Mesh("Ram", machine.Transform, SharedMeshes.Box(new Vector3(2.2f, RamHeight, 3.8f)), steel, RamUp);
        Props.Mesh("Rod", ram.Transform, SharedMeshes.Cylinder(0.16f, RodLength, 20), steel, new Vector3(0f, RamHeight * 0.5f + RodLength * 0.5f, 0f));

        var mould = new GameObject("Mould", machine.Transform);
        Props.Mesh("Floor", mould.Transform, SharedMeshes.Box(new Vector3(2.4f, 0.04f, 4f)), Props.Lit(Palette.Ink, 0.2f), Vector3.Zero)
            .AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.04f, 4f);
        // Walls keep the dropped cubes in the mould; they are low enough to see the cubes over.
        Wall(mould.Transform, body, new Vector3(1.25f, 0.15f, 0f), new Vector3(0.1f, 0.3f, 4.1f));
        Wall(mould.Transform, body, new Vector3(-1.25f, 0.15f, 0f), new Vector3(0.1f, 0.3f, 4.1f));
        Wall(mould.Transform, body, new Vector3(0f, 0.15f, 2.05f), new Vector3(2.6f, 0.3f, 0.1f));
        Wall(mould.Transform, body, new Vector3(0f, 0.15f, -2.05f), new Vector3(2.6f, 0.3f, 0.1f));
        var cubes = new GameObject("Cubes", mould.Transform);
        var spawns = new GameObject[SpawnPoints.Length];
        for (int i = 0; i < spawns.Length; i++)
        {
            spawns[i] = new GameObject($"CubeSpawn{i}", cubes.Transform);
            spawns[i].Transform.LocalPosition = SpawnPoints[i];
        }
        var cover = new GameObject("MobileCover", mould.Transform);
        cover.Transform.LocalPosition = CoverHidden;

        var handle = new GameObject(HandlePath, machine.Transform);
        handle.Transform.LocalPosition = Hinge;
        Props.Mesh("Hinge", handle.Transform, SharedMeshes.RoundedBox(0.26f, 0.3f, 0.3f, 0.06f, 3), body, Vector3.Zero);
        Props.Mesh("Lever", handle.Transform, SharedMeshes.Cylinder(0.07f, Knob.Length(), 14), steel, Knob * 0.5f, Pointing(Knob));
        Props.Mesh("Knob", handle.Transform, SharedMeshes.Sphere(0.2f, 18, 12), Props.Lit(Palette.Coral, 0.5f, "PressKnob"), Knob);
        var grip = handle.AddComponent<BoxCollider>();
        grip.Center = Knob;
        grip.Size = new Vector3(0.9f, 0.9f, 0.9f);

        machine.AddComponent<AnimtionCompletion>();
        machine.AddComponent<PressCoverFlight>();
        var animator = machine.AddComponent<Animator>();
        animator.AddState(ClipName, Clip());
        return new Parts(machine, animator, grip, cubes.Transform, cover.Transform, spawns);
    }

    private static AnimationClip Clip() =>
        new AnimationClip(ClipName, ClipLength)
            .Position("Ram", (0f, RamUp), (PressedAt, RamDown), (2.6f, RamUp))
            // Turning about the front-to-back axis takes the knob, out on the left, down: pumped down and up
            // again and again while the ram goes down, so every stroke of the finger is seen to work the lever.
            .Rotation(HandlePath, LeverPumps())
            // The cubes squash flat ahead of the coming ram: from the moment its face comes down to the top of a
            // tumbled stack (about 1.3 high) the stack shrinks as fast as the gap under the ram, so no cube pokes
            // through it; then they melt into the cover as it meets them, and the cover comes up out of the mould.
            .Scale(CubesPath, (0f, Vector3.One), (SquashFrom, Vector3.One), (PressedAt - 0.05f, new Vector3(1.15f, 0.4f, 1.15f)))
            .Active(CubesPath, (0f, true), (PressedAt - 0.05f, false))
            // Once the ram is up, the cover lifts out of the mould, flies over the front wall to the phone
            // and settles on its back, where the phone takes its pattern at the clip's end.
            .Position(CoverPath, (0f, CoverHidden), (PressedAt - 0.05f, CoverHidden), (PressedAt, CoverShown), (2.6f, CoverShown),
                (CoverLiftedAt, CoverLifted), (CoverOverPhoneAt, CoverOverPhone), (CoverOnPhoneAt, CoverOnPhone)).Smooth()
            .Rotation(CoverPath, (0f, Vector3.Zero), (CoverLiftedAt, Vector3.Zero), (CoverOverPhoneAt, PhoneTurn)).Smooth()
            .Event(0f, nameof(AnimtionCompletion.StopMachineAnimator))
            .Event(PressedAt, nameof(AnimtionCompletion.PlayMachineAnimator))
            .Event(LookAtPhoneAt, nameof(PressCoverFlight.LookAtPhone))
            .Event(ClipLength, nameof(AnimtionCompletion.MachineAnimCompete));

    /// <summary>The lever's keys: down and up <see cref="Pumps"/> times until the ram is down, resting up after it.</summary>
    private static (float time, Vector3 euler)[] LeverPumps()
    {
        var keys = new (float, Vector3)[2 * Pumps + 1];
        for (int k = 0; k < keys.Length; k++)
            keys[k] = (PressedAt * k / (2 * Pumps), new Vector3(0f, 0f, k % 2 == 1 ? LeverTravel : 0f));
        return keys;
    }

    /// <summary>The Euler angles that turn a cylinder standing along Y to point along <paramref name="direction"/>: a pitch off Y, then a yaw.</summary>
    private static Vector3 Pointing(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        const float degrees = 180f / MathF.PI;
        return new Vector3(MathF.Acos(d.Y) * degrees, MathF.Atan2(d.X, d.Z) * degrees, 0f);
    }

    private static void Wall(Transform mould, Material material, Vector3 at, Vector3 size) =>
        Props.Mesh("Wall", mould, SharedMeshes.Box(size), material, at).AddComponent<BoxCollider>().Size = size;
}
