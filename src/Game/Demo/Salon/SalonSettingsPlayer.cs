using System.Collections;
using Game.salon;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>The settings: opens the card, switches the music off and on again, and closes it.</summary>
public sealed class SalonSettingsPlayer(GameObject gear, SettingController settings)
{
    public IEnumerator Play(Autoplay demo)
    {
        yield return DemoMoves.TapWhenReady(demo, gear);
        yield return DemoMoves.TapWhenReady(demo, DemoView.Shown(settings.musicon) ? settings.musicon : settings.musicoff);
        yield return DemoMoves.TapWhenReady(demo, DemoView.Shown(settings.musicon) ? settings.musicon : settings.musicoff);
        var close = settings.setting?.Transform.Find("Card/Close")?.GameObject;
        yield return DemoMoves.TapWhenReady(demo, close);
    }
}
