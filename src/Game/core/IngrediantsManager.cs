using Platform.Scene;

namespace Game.core;

/// <summary>The gallery panel's lock covers: the first entries are uncovered each time the panel opens.</summary>
public sealed class IngrediantsManager : Behaviour
{
    private const string ItemsKey = "items";

    public GameObject?[] items = [];
    public GameObject? anim;

    protected override void OnEnable()
    {
        int last = Engine.Prefs.GetInt(ItemsKey, 0);
        for (int index = 0; index <= last && index < items.Length; index++)
            if (items[index] is { } cover && cover) cover.SetActive(false);
    }

    /// <summary>A locked entry was tapped: replay the panel's short "locked" animation.</summary>
    public void LockClick()
    {
        if (anim is null || !anim) return;
        anim.SetActive(false);
        anim.SetActive(true);
    }
}
