using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The painting page's tool row: one brush at a time is enabled (a brush paints whenever it is enabled
/// and the pointer is held), or none: then the sticker tray is live, and a sticker can be dragged without painting under it.
/// The swatches recolour the spray.
/// </summary>
public sealed class BrushPicker : Behaviour
{
    public List<Brush> brushes = new();
    public List<FingerSpawner> spawners = new();
    public List<Image> toolButtons = new();
    public List<Color> swatches = new();
    public SphereBrush? spray;
    public Color idleColor = UiStyle.Panel;
    public Color currentColor = Palette.Coral;

    [NonSerializedState] public int tool = -1;

    protected override void Start()
    {
        if (tool < 0) Use(0);
    }

    /// <summary>Index into <see cref="brushes"/>; one past the last means "no brush".</summary>
    public void Use(int index)
    {
        tool = index;
        for (int i = 0; i < brushes.Count; i++) brushes[i].Enabled = i == index;
        foreach (var spawner in spawners) spawner.Enabled = index == brushes.Count;
        for (int i = 0; i < toolButtons.Count; i++) toolButtons[i].Color = i == index ? currentColor : idleColor;
    }

    public void Tint(int swatch)
    {
        if (spray is null || swatch < 0 || swatch >= swatches.Count) return;
        spray.Color = swatches[swatch];
        Use(brushes.IndexOf(spray));
    }
}
