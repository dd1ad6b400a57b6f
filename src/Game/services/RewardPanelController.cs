using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.services;

/// <summary>
/// The salon's reward panel. The competition and the shop reach the panel shown last through
/// <see cref="Instance"/> and hide it once a doubled prize is claimed.
/// </summary>
public sealed class RewardPanelController : Behaviour
{
    /// <summary>Reads as a static field; each engine (each run, each test) keeps its own.</summary>
    public static RewardPanelController? Instance => SingleInstance.Get<RewardPanelController>();

    /// <summary>The UI object that was selected when the reward button was pressed.</summary>
    [NonSerializedState] public GameObject? selectedObject;

    protected override void OnEnable() => Platform.Engine.Current.Instances.Set(this);

    public void OnRewardButtonPressed() => selectedObject = EventSystem.Current.CurrentSelectedGameObject;

    /// <summary>The video button is bound in the panel's scene data; the prize is paid by its owner.</summary>
    public void OnRewardADButtonPressed() { }

    public void TemporaryRewardUser() => GameObject.SetActive(false);
}
