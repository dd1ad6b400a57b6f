using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// One stuck sprinkle takes a colour of the sugar mix and lies at its own angle on the phone: bits
/// all of one colour and all lined up read as bricks, not sprinkles.
/// </summary>
public sealed class SprinkleBit : Behaviour
{
    public MeshRenderer? rod;
    public Material[] colours = [];

    /// <summary>After the landing has laid the bit flat on the phone, which resets its turn.</summary>
    protected override void Start()
    {
        if (colours.Length > 0 && rod) rod.SharedMaterial = colours[Engine.Random.Range(0, colours.Length)];
        float turn = Engine.Random.Range(0f, MathF.PI);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }
}
