using Game.Content.Workbench;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The page switcher: one page object (its 3D props and its own canvas) is active at a time, and its
/// tab button is drawn in the call-to-action colour so the visitor always knows where they are.
/// </summary>
public sealed class ShowcaseTabs : Behaviour
{
    public List<GameObject> pages = new();
    public List<Image> tabs = new();
    public Color idleColor = UiStyle.Panel;
    public Color currentColor = Palette.Coral;

    [NonSerializedState] public int current = -1;

    protected override void Start()
    {
        if (current < 0) ShowPage(0);
    }

    /// <summary>Called by the tab buttons with their page index.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= pages.Count)
        {
            Engine.Log.Error($"Showcase has no page {index}");
            return;
        }
        current = index;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
            if (i < tabs.Count) tabs[i].Color = i == index ? currentColor : idleColor;
        }
    }
}
