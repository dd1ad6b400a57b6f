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
/// The hydraulic press: a base with a mould, two columns, a beam with the ram under it and a lever
/// handle on the right. Its one clip lowers the ram while the lever goes down and lifts it again; the
/// player's drag drives the first half, the lift runs by itself and reveals the pressed cover.
/// </summary>
public static class PressMachineModel
{
    public const string ClipName = "Pressing";
    public const string HandlePath = "Handle";
    public const string CubesPath = "Mould/Cubes";
    public const string CoverPath = "Mould/MobileCover";

    /// <summary>The ram meets the mould here; from then on the press finishes on its own.</summary>
    public const float PressedAt = 1.6f;
    public const float ClipLength = 3f;

    /// <summary>The lever's knob, in the handle's space: the spot the player grabs, reaching out towards the player.</summary>
    public static readonly Vector3 Knob = new(0f, 0.4f, -1.1f);

    private static readonly Color Steel = Color.Hex("#B9B4C9");
    private static readonly Vector3 RamUp = new(0f, 2.7f, 0f);
    private static readonly Vector3 RamDown = new(0f, 0.62f, 0f);
    private static readonly Vector3 CoverHidden = new(0f, -0.4f, 0f);
    private static readonly Vector3 CoverShown = new(0f, 0.05f, 0f);

    /// <summary>Mould floor to cube drop height, and where the three drop points sit across the mould.</summary>
    public static readonly Vector3[] SpawnPoints = [new(-0.5f, 1.7f, -0.8f), new(0.4f, 1.8f, 0f), new(-0.2f, 1.6f, 0.9f)];

    public sealed record Parts(GameObject Machine, Animator Animator, BoxCollider HandleCollider, Transform Cubes, Transform CoverHolder, GameObject[] Spawns);

    public static Parts Build(Transform parent, Vector3 position)
    {
        var machine = new GameObject("Machine", parent);
        machine.transform.position = position;
        var body = Props.Lit(Palette.Lavender, 0.45f, "PressBody");
        var steel = Props.Lit(Steel, 0.85f, "PressSteel");
        Props.Mesh("Base", machine.transform, MeshBuilder.RoundedBox(3.2f, 0.3f, 4.4f, 0.12f, 4), body, new Vector3(0f, -0.15f, 0f));
        foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
            Props.Mesh("Column", machine.transform, MeshBuilder.Cylinder(0.12f, 3.2f, 20), steel, new Vector3(x, 1.6f, 0f));
        Props.Mesh("Beam", machine.transform, MeshBuilder.RoundedBox(3.3f, 0.4f, 1.2f, 0.15f, 4), body, new Vector3(0f, 3.3f, 0f));
        var ram = Props.Mesh("Ram", machine.transform, MeshBuilder.Box(new Vector3(2.2f, 0.25f, 3.8f)), steel, RamUp);
        Props.Mesh("Piston", ram.transform, MeshBuilder.Cylinder(0.18f, 1.8f, 20), steel, new Vector3(0f, 0.9f, 0f));

        var mould = new GameObject("Mould", machine.transform);
        Props.Mesh("Floor", mould.transform, MeshBuilder.Box(new Vector3(2.4f, 0.04f, 4f)), Props.Lit(Palette.Ink, 0.2f), Vector3.Zero)
            .AddComponent<BoxCollider>().size = new Vector3(2.4f, 0.04f, 4f);
        // Walls keep the dropped cubes in the mould; they are low enough to see the cubes over.
        Wall(mould.transform, body, new Vector3(1.25f, 0.15f, 0f), new Vector3(0.1f, 0.3f, 4.1f));
        Wall(mould.transform, body, new Vector3(-1.25f, 0.15f, 0f), new Vector3(0.1f, 0.3f, 4.1f));
        Wall(mould.transform, body, new Vector3(0f, 0.15f, 2.05f), new Vector3(2.6f, 0.3f, 0.1f));
        Wall(mould.transform, body, new Vector3(0f, 0.15f, -2.05f), new Vector3(2.6f, 0.3f, 0.1f));
        var cubes = new GameObject("Cubes", mould.transform);
        var spawns = new GameObject[SpawnPoints.Length];
        for (int i = 0; i < spawns.Length; i++)
        {
            spawns[i] = new GameObject($"CubeSpawn{i}", cubes.transform);
            spawns[i].transform.localPosition = SpawnPoints[i];
        }
        var cover = new GameObject("MobileCover", mould.transform);
        cover.transform.localPosition = CoverHidden;

        var handle = new GameObject(HandlePath, machine.transform);
        handle.transform.localPosition = new Vector3(1.6f, 2.1f, -0.3f);
        Props.Mesh("Lever", handle.transform, MeshBuilder.Cylinder(0.07f, 1.2f, 14), steel, Knob * 0.5f, new Vector3(-70f, 0f, 0f));
        Props.Mesh("Knob", handle.transform, MeshBuilder.Sphere(0.2f, 18, 12), Props.Lit(Palette.Coral, 0.5f, "PressKnob"), Knob);
        var grip = handle.AddComponent<BoxCollider>();
        grip.center = Knob;
        grip.size = new Vector3(0.9f, 0.9f, 0.9f);

        machine.AddComponent<AnimtionCompletion>();
        var animator = machine.AddComponent<Animator>();
        animator.AddState(ClipName, Clip());
        return new Parts(machine, animator, grip, cubes.transform, cover.transform, spawns);
    }

    private static AnimationClip Clip() =>
        new AnimationClip(ClipName, ClipLength)
            .Position("Ram", (0f, RamUp), (PressedAt, RamDown), (2.6f, RamUp))
            .Rotation(HandlePath, (0f, Vector3.Zero), (PressedAt, new Vector3(-50f, 0f, 0f)), (2.4f, Vector3.Zero))
            // The cubes melt into the cover as the ram meets them; the cover comes up out of the mould.
            .Active(CubesPath, (0f, true), (PressedAt - 0.05f, false))
            .Position(CoverPath, (0f, CoverHidden), (PressedAt - 0.05f, CoverHidden), (PressedAt, CoverShown))
            .Event(0f, nameof(AnimtionCompletion.StopMachineAnimator))
            .Event(PressedAt, nameof(AnimtionCompletion.PlayMachineAnimator))
            .Event(ClipLength, nameof(AnimtionCompletion.MachineAnimCompete));

    private static void Wall(Transform mould, Material material, Vector3 at, Vector3 size) =>
        Props.Mesh("Wall", mould, MeshBuilder.Box(size), material, at).AddComponent<BoxCollider>().size = size;
}
