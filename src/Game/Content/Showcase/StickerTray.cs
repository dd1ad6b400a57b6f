using Platform.Gestures;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Showcase;

/// <summary>
/// The tray's shared end: every spawner records its copy in <see cref="record"/>; the copy is moved
/// under this page (so it hides with it) and the label names the charm that was taken last.
/// </summary>
public sealed class StickerTray : Behaviour
{
    public SpawnRecord? record;
    public Text? label;

    [NonSerializedState] public int placed;

    public void Spawned(Finger finger)
    {
        var copy = record?.last;
        if (copy is null) return;
        copy.transform.SetParent(transform, true);
        placed++;
        if (label is not null) label.text = $"Last: {copy.name.Replace("(Clone)", "", StringComparison.Ordinal)} ({placed})";
    }
}
