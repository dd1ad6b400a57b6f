using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Which of the workbench's shared makeup materials a surface is drawn with.</summary>
public enum BowlSurfaceKind
{
    /// <summary>The bowl's mixture: it ripples to each new ingredient's colour.</summary>
    Mixture,

    /// <summary>The liquid in the jug, tinted like the fruit in it.</summary>
    Water,

    /// <summary>A mask, wearing the last ingredient's texture.</summary>
    Mask,
}

/// <summary>
/// Draws a step's liquid with the workbench's own material, so every step's bowl shows the same mixture:
/// what one step poured in is still there, in its colour, when the next step's bowl comes in.
/// </summary>
public sealed class BowlSurface : Behaviour
{
    public BowlSurfaceKind kind;

    protected override void Awake()
    {
        if (GameManger.Instance is not { } bench || GetComponent<Renderer>() is not { } renderer) return;
        var material = kind switch
        {
            BowlSurfaceKind.Water => bench.Watermat,
            BowlSurfaceKind.Mask => bench.Maskmat,
            _ => bench.ColorChanger?.material,
        };
        if (material is not null) renderer.SharedMaterial = material;
    }
}
