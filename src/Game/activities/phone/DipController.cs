using System.Collections;
using Game.audio;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The paint bottle over the texture box: a colour button swaps the bottle, a press on it lets a drop
/// fall. The drops are brush objects that paint the box's plane where the drop animation carries them;
/// each new drop takes the chosen colour and hands the older colours one drop further out, so the box
/// builds up rings of the colours in the order they were poured.
/// </summary>
public sealed class DipController : Behaviour
{
    private static readonly WaitForSeconds BottleSwap = new(0.5f);

    public LegacyAnimation? PaintAnim;
    public LegacyAnimation? PaintBottelAnim;
    public LegacyAnimation? PaintCapAnim;

    /// <summary>The bottle's paint: it takes the new colour only once the swap animation has hidden the bottle.</summary>
    public Material? bottelMAt;

    [NonSerializedState] public int index;

    /// <summary>The drops, newest first, each with a sphere brush.</summary>
    public List<GameObject?> Paints = new();

    public List<Color> InputColor = new();

    [NonSerializedState] public int counter;

    /// <summary>Drops that earn the dip phase its done button.</summary>
    public const int DropsForDone = 5;

    protected override void Start() => BottelSelection(0);

    /// <summary>A colour button. The next drop uses the colour at once; the bottle shows it after the swap.</summary>
    public void BottelSelection(int i)
    {
        index = i;
        if (PaintBottelAnim) PaintBottelAnim.Play();
        StartCoroutine(RecolourBottle());
    }

    private IEnumerator RecolourBottle()
    {
        yield return BottleSwap;
        if (bottelMAt is not null && InPalette(index)) bottelMAt.Color = InputColor[index];
    }

    // No UI guard: the bottle sits in the scene, away from the colour buttons.
    private void OnMouseDown()
    {
        for (int k = Paints.Count - 1; k >= 1; k--)
        {
            var older = BrushOf(Paints[k]);
            var newer = BrushOf(Paints[k - 1]);
            if (older is not null && newer is not null) older.Color = newer.Color;
        }
        if (Paints.Count > 0 && BrushOf(Paints[0]) is { } newest && InPalette(index)) newest.Color = InputColor[index];

        if (PaintAnim) PaintAnim.Play();
        if (PaintCapAnim) PaintCapAnim.Play();

        counter++;
        if (counter >= DropsForDone) TextureBoxManager.Instance?.ShowPaintDone();

        if (SoundManagerTwirlo_9.instance is { } sound) sound.PlaySingle(sound.DipSound);
        vibratoins.Instance?.Vibrate();
    }

    private static SphereBrush? BrushOf(GameObject? drop) => drop ? drop.GetComponent<SphereBrush>() : null;

    /// <summary>A colour button wired past the palette is a template fault: say so and keep the old colour.</summary>
    private bool InPalette(int i)
    {
        if (i >= 0 && i < InputColor.Count) return true;
        Engine.Log.Error($"DipController: no colour {i} in a palette of {InputColor.Count}");
        return false;
    }
}
