using System.Collections;
using Game.audio;
using Platform.Scene;
using Platform.Timing;

namespace Game.core;

/// <summary>The finish panel's star rating: lights up to three stars one after another.</summary>
public sealed class StarManager : Behaviour
{
    private static readonly WaitForSeconds Gap = new(0.7f);

    public int StarNum;
    public List<GameObject> Stars = new();

    public void StartAnim()
    {
        // A rating shown again starts over rather than racing the stars still to come.
        StopAllCoroutines();
        foreach (var star in Stars) star.SetActiveIfAlive(false);
        if (StarNum <= 0) return;
        Light(0);
        if (StarNum > 1) StartCoroutine(LightTheRest());
    }

    private IEnumerator LightTheRest()
    {
        yield return Gap;
        Light(1);
        if (StarNum != 3) yield break;
        yield return Gap;
        Light(2);
    }

    private void Light(int index)
    {
        if (vibratoins.Instance is { } haptics && haptics) haptics.Vibrate();
        if (SoundManagerTwirlo_9.instance is { } sounds && sounds) sounds.PlaySingle(sounds.starSound);
        if (index < Stars.Count) Stars[index].SetActiveIfAlive(true);
    }
}
