using System.Collections;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.salon;

/// <summary>
/// The sticker step: pick a sticker from the panel and every tap on the nail stamps it there. The first
/// pick shows a hint for a moment, and a little later the done button.
/// </summary>
public sealed class StickerSceneController : Behaviour
{
    public const float HintSeconds = 2f;
    public const float DoneSeconds = 5f;

    public GameObject? Painter;
    public List<Texture2D?> Stickers = new();
    public GameObject? stickerpanel;
    public GameObject? activitypanel;
    public GameObject? DoneButton;
    public GameObject? StickerIndication;
    public Material? basematerial;
    public Platform.Core.Color activecolor;
    public ParticleSystem? shiningparticles;
    public bool onetimeCaller;

    /// <summary>Set by the done button: the step is over, and its timers may not bring the button back.</summary>
    public bool finished;

    public void StickerScene()
    {
        if (CoverStepEntry.Open(basematerial, activitypanel, stickerpanel) is { } colour) activecolor = colour;
    }

    public void StickerSelect(int index)
    {
        if (finished || index < 0 || index >= Stickers.Count) return;
        SalonFeedback.Button();
        if (Painter && Painter.GetComponent<DecalBrush>() is { } decal) decal.Texture = Stickers[index];
        Painter.SetActiveIfAlive(true);
        if (onetimeCaller) return;
        onetimeCaller = true;
        StartCoroutine(HintThenDone());
    }

    private IEnumerator HintThenDone()
    {
        StickerIndication.SetActiveIfAlive(true);
        yield return new WaitForSeconds(HintSeconds);
        StickerIndication.SetActiveIfAlive(false);
        yield return new WaitForSeconds(DoneSeconds);
        if (!finished) DoneButton.SetActiveIfAlive(true);
    }

    public void ENDSCENE()
    {
        if (finished) return;
        finished = true;
        DoneButton.SetActiveIfAlive(false);
        stickerpanel.SetActiveIfAlive(false);
        // The stamp goes with the panel: a live stamp would print under every later tap.
        Painter.SetActiveIfAlive(false);
        if (shiningparticles) shiningparticles.Play();
        SalonFeedback.StepEnd();
    }
}
