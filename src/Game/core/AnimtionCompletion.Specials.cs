using System.Collections;
using Game.activities.phone;
using Game.services;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;

namespace Game.core;

/// <summary>The events of the special activities' clips: the glass change and its card, the ear-bud case, the acrylic pen.</summary>
public sealed partial class AnimtionCompletion
{
    /// <summary>The card's object name; only its relay reports the glass change completed.</summary>
    public const string CardName = "card";

    private static readonly WaitForSeconds GlassEndPause = new(1f);

    public void AirbudsStartAnimComplete() => AirBudsManager.Instance?.StartAvtivity();

    /// <summary>The pen has dabbed the paint: the spreader takes its place.</summary>
    public void Acrylicstep1()
    {
        if (AcrylicManager.Instance is not { } acrylic) return;
        acrylic.AclrylicPen.SetActiveIfAlive(false);
        acrylic.AclrylicSpread.SetActiveIfAlive(true);
    }

    /// <summary>The old glass is off the screen.</summary>
    public void GlassRemoveDone()
    {
        if (GlassChangerManager.Instance is not { } glass) return;
        glass.ActivityObj.SetActiveIfAlive(false);
        glass.Indication(0).SetActiveIfAlive(false);
    }

    public void ApplyGlassStart() => GlassChangerManager.Instance?.ChangeGlassTexture();

    /// <summary>The new glass hovers over the screen: the player scrubs it down.</summary>
    public void ReadyGlassapplying()
    {
        var glass = GlassChangerManager.Instance;
        glass?.Indication(1).SetActiveIfAlive(true);
        if (GameManger.Instance is { GlassAnimator: [{ } animator, ..] } && animator) animator.Speed = 0f;
        glass?.ActivityObj.SetActiveIfAlive(true);
    }

    public void ApplyGlassDone()
    {
        if (GlassChangerManager.Instance is not { } glass) return;
        glass.Card.SetActiveIfAlive(true);
        glass.ChangeGlassMod();
    }

    /// <summary>The card lies on the glass: from here the player's drag moves it.</summary>
    public void ReadyBubbleRemoving()
    {
        if (GameManger.Instance is { } bench) bench.CanAnimateByCode = true;
        CardController.Instance?.SetSpeed(0f);
    }

    /// <summary>The card has pressed the last bubble out: the clear glass, the card runs off, and the ending.</summary>
    public void RemoveBubbleComplete()
    {
        var bench = GameManger.Instance;
        if (bench is not null) bench.CanAnimateByCode = false;
        var glass = GlassChangerManager.Instance;
        if (bench is { GlassMat: { } material } && glass is not null) material.MainTexture = glass.Texture(2);
        glass?.Indication(1).SetActiveIfAlive(false);
        if (CardController.Instance is { } card)
        {
            if (card.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            card.SetSpeed(1f);
            if (card.GetComponent<OnmouseClick>() is { } click) click.Enabled = false;
        }
        StartCoroutine(GlassChangeEnd());
        if (GameObject.Name == CardName) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("GlassChange_Completed"));
    }

    private static IEnumerator GlassChangeEnd()
    {
        GameManger.Instance?.CamToEndMobilePos();
        yield return GlassEndPause;
        GameManger.Instance?.GameEndAnimAtGlassChanging();
        var glass = GlassChangerManager.Instance;
        glass?.Indication(0).SetActiveIfAlive(false);
        glass?.Indication(1).SetActiveIfAlive(false);
        yield return GlassEndPause;
        if (UiManager.Instance is { } ui) ui.LevelUpBtn.SetActiveIfAlive(true);
    }
}
