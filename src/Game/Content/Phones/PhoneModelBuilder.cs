using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// One phone model of the template, built from its style. The model's own object carries the lock
/// state, the hand-over to the workbench and the animator of its child animations (film, acrylic pen);
/// its child "Mobile" is the whole phone, moved by the second animator. Local axes: width along X,
/// height along Y, the back towards +Z, the screen towards −Z.
/// </summary>
public static class PhoneModelBuilder
{
    private const float Lift = 0.003f;
    private const float BumpDepth = 0.07f;

    public static GameObject Build(PhoneStyle style, int modelIndex, Transform group, PhoneClips clips, Texture2D surface, Texture2D glassTexture)
    {
        var model = new GameObject(style.Name, group);
        var mobile = new GameObject("Mobile", model.Transform);
        var t = mobile.Transform;
        float backZ = style.Depth * 0.5f;

        Props.Mesh("Body", t, SharedMeshes.RoundedBox(style.Width, style.Height, style.Depth, style.CornerRadius, 10),
            Props.Lit(Color.Lerp(style.Body, Color.White, 0.25f), 0.7f, style.Name + " Body"), Vector3.Zero);
        Props.Mesh("Screen", t, SharedMeshes.Get($"{style.Name} Screen", () => FlatShapeMesh.Build(Outline.RoundedRect(style.Width - 0.1f, style.Height - 0.12f,
            MathF.Max(style.CornerRadius - 0.05f, 0.02f)), "Screen")), Props.Lit(Palette.Ink, 0.95f, "Screen"),
            new Vector3(0f, 0f, -backZ - Lift), new Vector3(0f, 180f, 0f));
        SideButtons(t, style);

        // The rounded rim takes this much of the back; the painted back plate covers the flat rest.
        float rim = MathF.Min(style.Depth * 0.35f, style.CornerRadius * 0.9f);
        var back = PaintablePart.Build("Part0 Back", t,
            SharedMeshes.Get($"{style.Name} Back", () => FlatShapeMesh.Build(Outline.RoundedRect(style.Width - rim * 2f, style.Height - rim * 2f, style.CornerRadius - rim), "Back")),
            style.Body, surface, new Vector3(0f, 0f, backZ + Lift));
        var plate = CameraPlate(t, style, surface, backZ);

        var glassMaterial = new Material(ShaderKind.Transparent, style.Name + " Glass") { MainTexture = glassTexture };
        glassMaterial.SetFloat("_Glossiness", 1f);
        var glass = new GlassSet(t, style, glassMaterial, GlassSet.Clips(style.Height));

        var lamination = new Material(ShaderKind.Transparent, style.Name + " Lamination") { Color = Palette.Sky.WithAlpha(0.55f) };
        lamination.SetFloat("_Glossiness", 1f);
        LaminationFilm(t, style, lamination, backZ, rim);

        var jack = new Vector3(-style.Width * 0.22f, -style.Height * 0.5f, 0f);
        Props.Mesh("Jack", t, SharedMeshes.Cylinder(0.045f, 0.03f, 16), Props.Lit(Palette.Ink, 0.4f, "Jack"), jack + new Vector3(0f, 0.005f, 0f));
        var dust = JackDust.Build(t, jack);
        var keyChain = KeyChainAnchor(t, style);
        var acrylic = AcrylicSet.Build(t, backZ);

        var mobileAnimator = mobile.AddComponent<Animator>();
        foreach (var (state, clip) in clips.WholePhone) mobileAnimator.AddState(state, clip);
        mobileAnimator.DefaultState = PhoneClips.Idle;
        mobile.AddComponent<AnimtionCompletion>();

        model.AddComponent<ItemController>().isUnlocked = style.FreeAtStart;
        var childAnimator = model.AddComponent<Animator>();
        foreach (var (state, clip) in clips.Model) childAnimator.AddState(state, clip);
        childAnimator.DefaultState = PhoneClips.Idle;
        model.AddComponent<AnimtionCompletion>();

        var info = model.AddComponent<UpdateGameManagerAboutThisMobile>();
        info.Parts = [back, plate];
        info.MobileKeyChainParent = keyChain;
        info.DustObects = dust;
        info.GlassObject = glass.Old;
        info.GlassObject2 = glass.New;
        info.Acrylic = acrylic;
        info.GlasseMaterial = glassMaterial;
        info.LemintaionMat = lamination;
        info.MobileAnimator = mobileAnimator;
        info.GlassAnimator = [glass.Animator];
        info.IconSprite = SharedContent.Get($"phone icon {style.Name}", () => PhoneIcon.Draw(style));
        info.ModelIndex = modelIndex;

        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// Part 1: the painted plate on top of the camera bump. The bump, lenses and flash stand apart from it, on
    /// the phone itself: the activities that hide part 1 (a stencil, a pressed cover, a laminating film laid
    /// over the back) then still show a whole phone, its module standing through what covers the back.
    /// </summary>
    private static GameObject CameraPlate(Transform mobile, PhoneStyle style, Texture2D surface, float backZ)
    {
        var cam = style.Camera;
        var centre = new Vector3(cam.Centre.X * style.Width, cam.Centre.Y * style.Height, 0f);
        var outline = Outline.RoundedRect(cam.Size.X - 0.06f, cam.Size.Y - 0.06f, MathF.Max(cam.CornerRadius - 0.03f, 0.01f));
        var face = centre + new Vector3(0f, 0f, backZ + BumpDepth + Lift - 0.01f);
        var plate = PaintablePart.Build("Part1 CameraPlate", mobile, SharedMeshes.Get($"{style.Name} CameraPlate", () => FlatShapeMesh.Build(outline, "CameraPlate")),
            style.Plate, surface, face);
        var p = new GameObject("CameraModule", mobile).Transform;
        p.LocalPosition = face;
        Props.Mesh("Bump", p, SharedMeshes.RoundedBox(cam.Size.X, cam.Size.Y, BumpDepth, cam.CornerRadius, 8),
            Props.Lit(style.Trim, 0.75f, style.Name + " Bump"), new Vector3(0f, 0f, -BumpDepth * 0.5f - Lift));

        // Cylinders stand along Y; a 90° pitch points them out of the back.
        var outOfBack = new Vector3(90f, 0f, 0f);
        var ring = Props.Lit(Color.Lerp(style.Trim, Color.White, 0.45f), 0.8f, "LensRing");
        var lens = Props.Lit(Color.Hex("#2B2238"), 1f, "Lens");
        var glint = Props.Lit(Color.Hex("#8F7FD0"), 1f, "LensGlint");
        for (int i = 0; i < cam.Lenses.Length; i++)
        {
            var spot = cam.Lenses[i];
            var at = new Vector3(spot.At, 0f);
            Props.Mesh($"LensRing{i}", p, SharedMeshes.Cylinder(spot.Radius + 0.03f, 0.04f, 28), ring, at, outOfBack);
            Props.Mesh($"Lens{i}", p, SharedMeshes.Cylinder(spot.Radius, 0.05f, 28), lens, at, outOfBack);
            Props.Mesh($"Glint{i}", p, SharedMeshes.Sphere(spot.Radius * 0.22f, 10, 6), glint,
                at + new Vector3(spot.Radius * 0.35f, spot.Radius * 0.35f, 0.025f));
        }
        Props.Mesh("Flash", p, SharedMeshes.Cylinder(0.045f, 0.03f, 16), Props.Lit(Palette.Butter, 0.6f, "Flash"),
            new Vector3(cam.Flash, 0.005f), outOfBack);
        return plate;
    }

    private static void SideButtons(Transform mobile, PhoneStyle style)
    {
        var trim = Props.Lit(style.Trim, 0.7f, style.Name + " Buttons");
        // Seen from the front the buttons are on the right: the −X side.
        float x = -style.Width * 0.5f - 0.008f;
        Props.Mesh("PowerButton", mobile, SharedMeshes.RoundedBox(0.05f, 0.34f, 0.08f, 0.024f, 4), trim, new Vector3(x, style.Height * 0.18f, 0f));
        Props.Mesh("VolumeButton", mobile, SharedMeshes.RoundedBox(0.05f, 0.5f, 0.08f, 0.024f, 4), trim, new Vector3(-x, style.Height * 0.2f, 0f));
    }

    /// <summary>
    /// The laminating film: hinged at the top edge so scaling it down its height unrolls it over the back. It
    /// reaches halfway over the rounded rim: any wider and it would stand out past the phone's sides as a loose sheet.
    /// </summary>
    private static void LaminationFilm(Transform mobile, PhoneStyle style, Material film, float backZ, float rim)
    {
        float width = style.Width - rim, height = style.Height - rim;
        var pivot = new GameObject("Lamination", mobile);
        pivot.Transform.LocalPosition = new Vector3(0f, height * 0.5f, backZ + Lift * 3f);
        var sheet = new GameObject("Film", pivot.Transform);
        sheet.Transform.LocalPosition = new Vector3(0f, -height * 0.5f, 0f);
        sheet.AddComponent<MeshFilter>().SharedMesh = SharedMeshes.Get($"{style.Name} Film", () => FlatShapeMesh.Build(Outline.RoundedRect(width, height, style.CornerRadius - rim * 0.5f), "Film"));
        sheet.AddComponent<MeshRenderer>().SharedMaterial = film;
        pivot.SetActive(false);
    }

    /// <summary>A little loop at the top corner; key chains hang from the empty in its middle.</summary>
    private static GameObject KeyChainAnchor(Transform mobile, PhoneStyle style)
    {
        var at = new Vector3(style.Width * 0.5f - style.CornerRadius * 0.6f, style.Height * 0.5f - style.CornerRadius * 0.6f, 0f);
        Props.Mesh("KeyChainLoop", mobile, SharedMeshes.Cylinder(0.05f, 0.04f, 16), Props.Lit(Palette.Butter, 0.8f, "KeyChainLoop"),
            at + new Vector3(0.07f, 0.07f, 0f), new Vector3(90f, 0f, 0f));
        var anchor = new GameObject("MobileKeyChainParent", mobile);
        anchor.Transform.LocalPosition = at + new Vector3(0.07f, 0.07f, 0f);
        // A chain hangs along its own −Y: turned, it stands off the phone's top edge, where it is seen,
        // instead of lying down the back inside the case.
        anchor.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return anchor;
    }
}
