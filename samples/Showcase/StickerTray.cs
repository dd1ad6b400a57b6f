using Platform.Gestures;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The tray's shared end: every spawner records its copy in <see cref="record"/>; the copy is moved
/// under this page (so it hides with it), the label names the charm that was taken last, and only
/// the newest <see cref="maxOnPhone"/> copies stay.
/// </summary>
public sealed class StickerTray : Behaviour
{
    public SpawnRecord? record;
    public Text? label;
    public int maxOnPhone = 9;

    [NonSerializedState] public int placed;
    private readonly Queue<GameObject> _onPhone = new();

    public void Spawned(Finger finger)
    {
        var copy = record?.Last;
        if (copy is null) return;
        copy.Transform.SetParent(Transform, true);
        _onPhone.Enqueue(copy);
        // The demo keeps decorating while nobody watches; the oldest charms make room.
        while (_onPhone.Count > maxOnPhone) Destroy(_onPhone.Dequeue());
        placed++;
        if (label is not null) label.Content = $"Last: {copy.Name.Replace("(Clone)", "", StringComparison.Ordinal)} ({placed})";
    }
}
