/*
 * Checks that the shared reward panel instance follows whichever panel was enabled last, that a
 * press stores the current selection, and that the temporary reward call hides the panel.
 */
using Game.services;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class RewardPanelControllerTests
{
    [Fact]
    public void The_panel_shown_last_is_the_instance_and_remembers_the_selection()
    {
        using var engine = EngineFixture.Create();
        var first = new GameObject("CompetitionReward").AddComponent<RewardPanelController>();
        var second = new GameObject("ShopReward").AddComponent<RewardPanelController>();
        Assert.Same(second, RewardPanelController.Instance);
        // Creating second made it the instance; turning first off and on must take that place back
        // without creating anything.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Assert.Same(first, RewardPanelController.Instance);

        var pressed = new GameObject("Double");
        EventSystem.Current.SetSelectedGameObject(pressed);
        first.OnRewardButtonPressed();
        Assert.Same(pressed, first.selectedObject);

        first.TemporaryRewardUser();
        Assert.False(first.GameObject.ActiveSelf);
    }
}
