using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// From the first drop on, counts the drops towards the five the dip needs: one drop shows nothing
/// new on screen, so without it a player cannot tell that more are wanted.
/// </summary>
public sealed class DropCountLabel : Behaviour
{
    private static readonly string[] Counts = BuildCounts();

    public DipController? dip;
    public Text? label;

    private int _shown = -1;

    protected override void LateUpdate()
    {
        if (!dip || !label) return;
        int drops = Math.Min(dip.counter, DipController.DropsForDone);
        if (drops == _shown) return;
        _shown = drops;
        label.Content = Counts[drops];
        // Before the first drop there is nothing to count: the pill waits, so it does not stand empty.
        if (GetComponent<Image>() is { } pill) pill.Enabled = drops > 0;
    }

    /// <summary>Every text the label shows, made once: none is built while the player pours.</summary>
    private static string[] BuildCounts()
    {
        var counts = new string[DipController.DropsForDone + 1];
        counts[0] = "";
        for (int i = 1; i < counts.Length; i++) counts[i] = $"{i} / {DipController.DropsForDone} drops";
        return counts;
    }
}
