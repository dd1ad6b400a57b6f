using Game.core;
using Game.services;
using Platform;
using Platform.Scene;

namespace Game.Content;

/// <summary>
/// Build index 0: the ads facade (which survives every later load), a title card, then <see cref="splash"/>
/// hands over to the main scene.
/// </summary>
public static class StartupScene
{
    public static void Build(Engine engine)
    {
        new GameObject("AdsManager").AddComponent<AdsManager>().accountName = AdsManager.Account.GooglePlay;
        var go = new GameObject("Splash");
        go.AddComponent<splash>().sceneSwitchtime = 2f;
    }
}
