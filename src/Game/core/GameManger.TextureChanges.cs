using System.Collections;
using System.Numerics;
using Game.audio;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.core;

/// <summary>
/// The workbench's visual changes: ripples that recolour the bowl and the character, and the
/// hand-offs that copy a machine's pattern (texture box, press) onto the phone. Hand-offs change the
/// shared materials so every object drawn with them shows the new surface.
/// </summary>
public sealed partial class GameManger
{
    // Bowl colour changes: each comes with the moving-object sound and a light tick.

    public void ChnagelTexture(int ListNum, int TextureNum)
    {
        if (!TryPaletteTexture(ListNum, TextureNum, nameof(ChnagelTexture), out var texture)
            || !TryPaletteColor(ListNum, TextureNum, nameof(ChnagelTexture), out var color)) return;
        BowlFeedback();
        if (Watermat is not null) Watermat.Color = color;
        if (Maskmat is not null) Maskmat.MainTexture = texture;
        Ripple(ColorChanger, texture);
    }

    public void ChnagelBowlTexture(int ListNum, int TextureNum)
    {
        if (!TryPaletteColor(ListNum, TextureNum, nameof(ChnagelBowlTexture), out var color)) return;
        BowlFeedback();
        ColorChanger?.changecolor(color);
    }

    public void ChnagelbowlTexturebytube(Color color)
    {
        BowlFeedback();
        ColorChanger?.changecolor(color);
    }

    public void ChnagelbowlTexturebyfunnel(int ListNum, int TextureNum)
    {
        if (!TryPaletteTexture(ListNum, TextureNum, nameof(ChnagelbowlTexturebyfunnel), out var texture)) return;
        BowlFeedback();
        Ripple(ColorChanger, texture);
    }

    // Character changes ripple silently, at the speed the caller asks for.

    public void changeGirlTexture(int girlTextureNum, float speed) =>
        GirlRipple(GirlTexure, girlTextureNum, speed, nameof(changeGirlTexture));

    /// <summary>The lipstick the heating step chose.</summary>
    public void changeGirlLipstickTexture(float speed) =>
        GirlRipple(GirlLipstickTexure, LipstickIndex, speed, nameof(changeGirlLipstickTexture));

    /// <summary>Any of the eyebrow looks, at random.</summary>
    public void changeGirlEyBroTexture(float speed) =>
        GirlRipple(GirlEyeBroTexure, Engine.Random.Range(0, GirlEyeBroTexure.Count), speed, nameof(changeGirlEyBroTexture));

    private void GirlRipple(List<Texture?> textures, int index, float speed, string caller)
    {
        if ((uint)index >= (uint)textures.Count)
        {
            Engine.Log.Error($"{caller}: no texture {index} among the character's {textures.Count}; the face stays as it is");
            return;
        }
        if (GirlColorChanger is null || !GirlColorChanger) return;
        GirlColorChanger.rippleSpeed = speed;
        Ripple(GirlColorChanger, textures[index]);
    }

    private static void Ripple(InteractiveRippleController? surface, Texture? texture)
    {
        if (surface is null || !surface) return;
        surface.rippleColor = texture;
        surface.StartRipple(Vector3.Zero);
    }

    private static void BowlFeedback()
    {
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(sounds.objMoving);
        vibratoins.Instance?.Vibrate();
    }

    private bool TryPaletteTexture(int list, int entry, string caller, out Texture? texture)
    {
        texture = null;
        if ((uint)list < (uint)TexturesList.Count && (uint)entry < (uint)TexturesList[list].textures.Count)
        {
            texture = TexturesList[list].textures[entry];
            return true;
        }
        Engine.Log.Error($"{caller}: no texture ({list}, {entry}) in the palettes; the bowl stays as it is");
        return false;
    }

    private bool TryPaletteColor(int list, int entry, string caller, out Color color)
    {
        color = default;
        if ((uint)list < (uint)Colors.Count && (uint)entry < (uint)Colors[list].colors.Count)
        {
            color = Colors[list].colors[entry];
            return true;
        }
        Engine.Log.Error($"{caller}: no colour ({list}, {entry}) in the palettes; the bowl stays as it is");
        return false;
    }

    // Texture hand-offs. A copy that cannot land leaves its phone part as the player painted it:
    // showing a stale copy target would lose the pattern silently.

    /// <summary>The phone comes out of the texture box wearing the box's pattern.</summary>
    public void TextureBoxReplaceTexture()
    {
        if (CopyInto(MainTextureOf(PlaneOfTextureBox, 0), TextureOfTextureBox, nameof(TextureBoxReplaceTexture)))
        {
            foreach (var part in mobileParts)
            {
                StopPainting(part);
                SetSurface(part, TextureOfTextureBox);
            }
        }
        StartCoroutine(EnableEnding());
    }

    /// <summary>The press has stamped the phone: the plate's pattern goes on part 0, the cover's on part 1.</summary>
    public void PressMAchineReplaceTexture()
    {
        bool plate = CopyInto(MainTextureOf(PlaneOfTextureBox, 1), MobilePlaneTexture, nameof(PressMAchineReplaceTexture));
        bool cover = CopyInto(MainTextureOf(EarOfModel, 1), TextureOfTextureBox, nameof(PressMAchineReplaceTexture));
        var main = Part(0);
        var second = Part(1);
        if (plate)
        {
            StopPainting(main);
            SetSurface(main, MobilePlaneTexture);
        }
        if (!cover) return;
        StopPainting(second);
        if (second is not null && second.GetComponent<CoverageCounter>() is { } counter) counter.Enabled = false;
        SetSurface(second, TextureOfTextureBox);
        // The press's own teardown runs in this same frame and may still swap part 1's surface;
        // setting it again a frame later makes the cover stick.
        StartCoroutine(SetSecondSurfaceNextFrame());
    }

    private IEnumerator SetSecondSurfaceNextFrame()
    {
        yield return null;
        SetSurface(Part(1), TextureOfTextureBox);
    }

    /// <summary>The popit variant: only the main surface takes the pressed pattern.</summary>
    public void PressMAchinePOPitReplaceTexture()
    {
        var plate = PlaneOfTextureBox && PlaneOfTextureBox.Transform.ChildCount > 0
            ? PlaneOfTextureBox.Transform.GetChild(0).GameObject
            : null;
        if (!CopyInto(MainTextureOf(plate, 0), MobilePlaneTexture, nameof(PressMAchinePOPitReplaceTexture))) return;
        StopPainting(Part(0));
        StopPainting(Part(1));
        SetSurface(Part(0), MobilePlaneTexture);
    }

    private GameObject? Part(int index) =>
        index < mobileParts.Length && mobileParts[index] is { } part && part ? part : null;

    private static Material? MaterialOf(GameObject? go, int slot) =>
        go && go.GetComponent<Renderer>() is { } renderer && slot < renderer.SharedMaterials.Count
            ? renderer.SharedMaterials[slot]
            : null;

    private static Texture? MainTextureOf(GameObject? go, int slot) => MaterialOf(go, slot)?.MainTexture;

    private static void StopPainting(GameObject? part)
    {
        if (part is null || !part) return;
        foreach (var paint in part.GetComponents<PaintableTexture>()) paint.Enabled = false;
    }

    private static void SetSurface(GameObject? part, Texture? texture)
    {
        if (MaterialOf(part, 1) is { } surface) surface.MainTexture = texture;
    }

    private bool CopyInto(Texture? source, Texture? destination, string caller)
    {
        if (source is null || destination is null)
        {
            Engine.Log.Error($"{caller}: {(source is null ? "the source" : "the target")} texture is missing; nothing copied");
            return false;
        }
        try
        {
            TextureCopy.Copy(source, destination);
            return true;
        }
        catch (ArgumentException e)
        {
            Engine.Log.Error($"{caller}: {e.Message}; nothing copied");
            return false;
        }
    }
}
