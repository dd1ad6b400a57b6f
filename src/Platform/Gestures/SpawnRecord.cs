using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// The object a group of finger spawners made last. Several spawners (one per tray item) share one
/// record, and the step that places the items reads it; as a component it is remapped with its tray
/// when the tray is cloned.
/// </summary>
public sealed class SpawnRecord : Component
{
    public GameObject? Last;
}
