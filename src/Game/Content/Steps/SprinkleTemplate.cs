using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>Sprinkles: shake coloured bits over the phone; each that lands stays stuck where it fell.</summary>
public static class SprinkleTemplate
{
    public const string Name = "SprinkleParticles";

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var tool = ToolStep.Rest(ToolModels.SprinkleShaker(step.Transform));
        var manager = step.AddComponent<PaintManager>();
        manager.bottel = tool;
        manager.bottelMAt = Props.Lit(Palette.Mint, 0.5f, "ShakerLid");
        manager.bottelSound = SharedContent.Get("sound Particles", Sounds.PhoneGameClips.Particles);
        manager.ShowUI = true;

        var bits = ToolStep.Stream(tool.Transform, "Sprinkles", Palette.Coral, 0.06f, 40f, 20f);
        bits.Collision = true;
        bits.GravityModifier = 1f;
        bits.StartLifetime = 1f;
        bits.GameObject.AddComponent<ParticleCollisionScript>().activeobject = Sprinkle();
        bits.GameObject.SetActive(false);
        manager.sprayPrticles = bits;
        // No brush: the bits themselves are the decoration.
        var ui = StepUi.Canvas(step.Transform);
        manager.DoneBtn = StepUi.DoneButton(ui, overColourRow: false, (manager, nameof(PaintManager.ActivityComplete)), (step.AddComponent<StepHandOff>(), nameof(StepHandOff.Next)));
        StepUi.HintHand(ui, new Vector2(0f, 100f), new Vector3(160f, 60f, 0f), "Drag over the phone to shake on sprinkles");
        StepUi.StrokeBar(ui, paint: manager);
        return step;
    }

    /// <summary>The sugar mix: each stuck bit takes one of these.</summary>
    private static readonly Color[] Mix = [Palette.Coral, Palette.Butter, Palette.Sky, Palette.Mint, Palette.Lavender, Color.White];

    /// <summary>One stuck sprinkle: a short rod of sugar lying on the phone, in a colour of the mix and at an angle of its own.</summary>
    private static GameObject Sprinkle()
    {
        var bit = GameObject.CreateTemplate("Sprinkle");
        var rod = Props.Mesh("Rod", bit.Transform, SharedMeshes.Cylinder(0.025f, 0.1f, 8), Props.Lit(Mix[0], 0.5f, "Sprinkle"), Vector3.Zero, new Vector3(0f, 0f, 90f));
        var look = bit.AddComponent<SprinkleBit>();
        look.rod = rod.GetComponent<MeshRenderer>();
        look.colours = [.. Mix.Select((colour, i) => Props.Lit(colour, 0.5f, $"Sprinkle{i}"))];
        return bit;
    }
}
