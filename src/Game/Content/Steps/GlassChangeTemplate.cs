using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The glass change: the phone lies screen up; scrub anywhere to peel the cracked protector off, scrub
/// again to press the new one on, then drag the card down the glass to push the bubbles out.
/// </summary>
public static class GlassChangeTemplate
{
    public const string Name = "GlassChanging";

    /// <summary>The glass the card sweeps, from the hinge down; the catalogue's screens are within a few hundredths of it.</summary>
    private const float SweepLength = 2.95f;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var manager = step.AddComponent<GlassChangerManager>();
        var bubbled = PhoneTextures.BubbledGlass(DisplayPhoneModel.Width / DisplayPhoneModel.Height);
        var clear = SharedContent.Get("clear glass 256", () => PhoneTextures.ClearGlass(PhoneTextures.BubbledGlassSize));
        manager.GlassexTtue = [SharedContent.Get("cracked glass", () => PhoneTextures.CrackedGlass()), bubbled, clear];

        var scrub = new GameObject("ScrubArea", step.Transform);
        scrub.AddComponent<MouseDragToAnimate>();
        scrub.SetActive(false);
        manager.ActivityObj = scrub;

        var ui = StepUi.Canvas(step.Transform);
        var scrubHint = StepUi.HintHand(ui, new Vector2(-26f, 95f), new Vector3(170f, 0f, 0f), "Scrub the cracked glass off");
        scrubHint.GetComponent<TouchHint>()!.speed = 1.4f;
        scrubHint.SetActive(false);
        // From the top of the glass, where the card comes to rest, down the way the card is to go.
        var cardHint = StepUi.HintHand(ui, new Vector2(34f, 560f), new Vector3(0f, -800f, 0f), "Drag the card down to smooth the new glass");
        var cardSweep = cardHint.GetComponent<TouchHint>()!;
        cardSweep.oneWay = true;
        cardSweep.speed = 0.5f;
        cardHint.SetActive(false);
        manager.Indications = [scrubHint, cardHint];
        StepUi.LineUntilLevelUp(ui);

        manager.Card = Card(step.Transform, bubbled, clear);
        return step;
    }

    /// <summary>
    /// The card: "card" follows the glass holder; its child "Blade" comes in over the hinge, waits for the
    /// finger, sweeps down the glass with the finger's drag, and slips off at the bottom.
    /// </summary>
    private static GameObject Card(Transform step, Platform.Rendering.Texture2D bubbled, Platform.Rendering.Texture2D clear)
    {
        var card = new GameObject(AnimtionCompletion.CardName, step);
        card.AddComponent<GlassFrame>();
        var blade = new GameObject("Blade", card.Transform);
        // Held leaning back from the glass, its lower edge pressed on it.
        Props.Mesh("Plastic", blade.Transform, SharedMeshes.RoundedBox(1.5f, 0.7f, 0.025f, 0.08f, 6), Props.Lit(Palette.Sky, 0.8f, "Card"),
            new Vector3(0f, 0.3f, -0.2f), new Vector3(-35f, 0f, 0f));
        Props.Mesh("Stripe", blade.Transform, SharedMeshes.RoundedBox(1.3f, 0.1f, 0.03f, 0.04f, 4), Props.Lit(Palette.Coral, 0.6f, "CardStripe"),
            new Vector3(0f, 0.46f, -0.3f), new Vector3(-35f, 0f, 0f));

        var top = new Vector3(0f, 0.02f, -0.03f);
        var bottom = new Vector3(0f, -SweepLength, -0.03f);
        var clip = new AnimationClip(CardController.SweepState, 2.4f)
            .Position("Blade", (0f, new Vector3(1.6f, 0.9f, -0.5f)), (0.6f, top), (1.8f, bottom), (2.4f, bottom + new Vector3(1.4f, -0.4f, -0.6f))).Smooth()
            .Active("Blade", (0f, true), (2.39f, true), (2.4f, false))
            .Event(0.6f, nameof(AnimtionCompletion.ReadyBubbleRemoving))
            .Event(1.8f, nameof(AnimtionCompletion.RemoveBubbleComplete));
        var animator = card.AddComponent<Animator>();
        animator.AddState(CardController.SweepState, clip);
        card.AddComponent<AnimtionCompletion>();
        card.AddComponent<CardController>().CardAnimator = animator;

        // A press anywhere over the glass takes the card, so the finger need not find its thin edge.
        var grip = card.AddComponent<BoxCollider>();
        grip.Center = new Vector3(0f, -SweepLength * 0.5f, -0.1f);
        grip.Size = new Vector3(1.7f, SweepLength + 0.6f, 0.1f);
        var click = card.AddComponent<OnmouseClick>();
        var controller = card.GetComponent<CardController>()!;
        click.OnClick.AddPersistent(controller, nameof(CardController.MDown));
        click.MouseDrag.AddPersistent(controller, nameof(CardController.MDrag));
        click.MouseHold.AddPersistent(controller, nameof(CardController.MHold));
        click.mouseUp.AddPersistent(controller, nameof(CardController.MUp));

        var wipe = card.AddComponent<BubbleWipe>();
        wipe.bubbled = bubbled;
        wipe.clear = clear;
        wipe.edge = blade.Transform;
        wipe.glassHeight = SweepLength;
        card.SetActive(false);
        return card;
    }
}
