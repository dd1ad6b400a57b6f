using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Writes a coverage display's share as a whole percentage beside its bar, only when the number
/// changes, so a steady bar costs nothing.
/// </summary>
public sealed class CoverageLabel : Behaviour
{
    public CoverageFillDisplay? display;
    public Text? label;
    public string caption = "";

    private int _percent = -1;

    protected override void LateUpdate()
    {
        if (display is null || label is null) return;
        int percent = (int)MathF.Round(display.FillAmount * 100f);
        if (percent == _percent) return;
        _percent = percent;
        label.Content = $"{caption} {percent}%";
    }
}
