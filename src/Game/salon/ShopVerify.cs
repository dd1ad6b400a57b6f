using Platform.Scene;

namespace Game.salon;

/// <summary>A lock of the shop: gone from the start once its purchase is stored.</summary>
public sealed class ShopVerify : Behaviour
{
    /// <summary>The node-type tag of a scene node's text form, the same for every node so stored keys stay stable.</summary>
    public const string NodeTag = " (GameObject)";

    protected override void Start() => Verify();

    /// <summary>Hides the lock when its item is bought.</summary>
    public void Verify()
    {
        if (Engine.Prefs.GetInt(KeyOf(GameObject)) > 0) GameObject.SetActive(false);
    }

    /// <summary>
    /// A lock's purchase key: its name, then its parent's and grandparent's text forms. Stored progress is
    /// keyed by it, so a lock keeps its name and place in the panel for good.
    /// </summary>
    public static string KeyOf(GameObject lockObject)
    {
        var parent = lockObject.Transform.Parent;
        var grandparent = parent?.Parent;
        return lockObject.Name + TextForm(parent?.GameObject) + TextForm(grandparent?.GameObject);
    }

    private static string TextForm(GameObject? node) => node is null ? "" : node.Name + NodeTag;
}
