using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>
/// The generic phone of the bench scenery and the showcase, and the size every step lays itself out
/// around (the catalogue models vary about it). Built from rounded shapes: the body (its back face is the case the player decorates), the
/// screen glass on the front and a camera bump with lenses and a flash on the back, top left as seen
/// from behind. Local axes: width along X, height along Y, the back towards +Z.
/// </summary>
public static class DisplayPhoneModel
{
    public const float Width = 1.5f, Height = 3.1f, Depth = 0.22f, CornerRadius = 0.26f;

    public static GameObject Build(Transform parent, Color bodyColor)
    {
        var phone = new GameObject("Phone", parent);
        var t = phone.Transform;
        Props.Mesh("Body", t, SharedMeshes.RoundedBox(Width, Height, Depth, CornerRadius, 10),
            Props.Lit(bodyColor, 0.55f, "PhoneBody"), Vector3.Zero);

        const float glass = 0.012f;
        Props.Mesh("ScreenGlass", t, SharedMeshes.RoundedBox(Width - 0.1f, Height - 0.1f, glass, CornerRadius - 0.05f, 10),
            Props.Lit(Palette.Ink, 0.9f, "ScreenGlass"), new Vector3(0f, 0f, -Depth * 0.5f - glass * 0.4f));

        const float bumpSize = 0.66f, bumpDepth = 0.07f;
        var bumpCentre = new Vector3(Width * 0.5f - 0.12f - bumpSize * 0.5f, Height * 0.5f - 0.12f - bumpSize * 0.5f, Depth * 0.5f + bumpDepth * 0.5f - 0.01f);
        var bump = Props.Mesh("CameraBump", t, SharedMeshes.RoundedBox(bumpSize, bumpSize, bumpDepth, 0.17f, 8),
            Props.Lit(Color.Lerp(bodyColor, Palette.Ink, 0.12f), 0.6f, "CameraBump"), bumpCentre);

        // Cylinders stand along Y; a 90° pitch points them out of the back.
        var outOfBack = new Vector3(90f, 0f, 0f);
        var ring = Props.Lit(Color.Hex("#CFC8DC"), 0.7f, "LensRing");
        var lens = Props.Lit(Color.Hex("#2B2238"), 0.95f, "Lens");
        ReadOnlySpan<Vector2> lensSpots = [new(0.14f, 0.14f), new(0.14f, -0.14f), new(-0.14f, 0f)];
        for (int i = 0; i < lensSpots.Length; i++)
        {
            var at = new Vector3(lensSpots[i], bumpDepth * 0.5f);
            Props.Mesh($"LensRing{i}", bump.Transform, SharedMeshes.Cylinder(0.12f, 0.04f, 24), ring, at, outOfBack);
            Props.Mesh($"Lens{i}", bump.Transform, SharedMeshes.Cylinder(0.085f, 0.05f, 24), lens, at, outOfBack);
        }
        Props.Mesh("Flash", bump.Transform, SharedMeshes.Cylinder(0.045f, 0.03f, 16),
            Props.Lit(Palette.Butter, 0.5f, "Flash"), new Vector3(-0.14f, 0.2f, bumpDepth * 0.5f), outOfBack);
        return phone;
    }
}
