using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// Shows a hint in place of an empty list, judged each time its panel opens: the gallery fills only
/// between visits (a picture is taken at an activity's end, while the panel is shut).
/// </summary>
public sealed class ShownWhenEmpty : Behaviour
{
    public Transform? list;
    public GameObject? hint;

    protected override void OnEnable()
    {
        if (list is null || !list || hint is null || !hint) return;
        hint.SetActive(list.ChildCount == 0);
    }
}
