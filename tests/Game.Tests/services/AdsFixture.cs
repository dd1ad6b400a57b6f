using Game.services;
using Platform;
using Platform.Scene;
using Platform.Services;

namespace Game.Tests.services;

/// <summary>
/// The ads facade and its MAX adapter over the simulated network, on the simulated clock. With the quick
/// default network (0.5 s latency, 1 s interstitial and app-open, 2 s rewarded video) the cold-start app-open
/// ad has come and gone, and every format is loaded again, after <see cref="SettleSeconds"/>.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float SettleSeconds = 4f;

    public static readonly AdNetworkConfig Quick = new()
    {
        LoadLatency = 0.5, InterstitialSeconds = 1, RewardedSeconds = 2, AppOpenSeconds = 1,
    };

    public Engine Engine { get; }
    public SimulatedAdNetwork Network { get; }
    public AdsManager Ads { get; }

    private AdsFixture(AdNetworkConfig? config, Action<AdsManager>? setup, bool withScenes)
    {
        Engine = EngineFixture.Create();
        Network = new SimulatedAdNetwork(Engine, config ?? Quick);
        Engine.Sdks.Ads = Network;
        if (withScenes)
        {
            Engine.Scenes.SetBuildList([new SceneDefinition("Startup", _ => { }), new SceneDefinition("Main", _ => { })]);
            Engine.Scenes.LoadSceneNow(0);
        }
        Ads = new GameObject("Ads").AddComponent<AdsManager>();
        Ads.accountName = AdsManager.Account.GooglePlay;
        setup?.Invoke(Ads);
    }

    /// <summary>Started: one frame run, so the facade has created its adapter and the SDK is initialising.</summary>
    public static AdsFixture Start(AdNetworkConfig? config = null, Action<AdsManager>? setup = null, bool withScenes = false)
    {
        var f = new AdsFixture(config, setup, withScenes);
        f.Engine.Frames(1);
        return f;
    }

    /// <summary>Started and past the cold start: nothing on screen, every format loaded.</summary>
    public static AdsFixture Settled(AdNetworkConfig? config = null, Action<AdsManager>? setup = null)
    {
        var f = Start(config, setup);
        f.Engine.Seconds(SettleSeconds);
        Assert.Null(f.Network.Showing);
        return f;
    }

    public MaxAdsProvider Provider => (MaxAdsProvider)Ads.Providers[0];

    public AdFormat? OnScreen => Network.Showing?.Format;

    /// <summary>Steps frame by frame until the condition holds; fails after the limit.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 30f)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (condition()) return;
            Engine.Frames(1);
        }
        Assert.Fail($"not reached within {maxSeconds} s");
    }

    /// <summary>The player switches away from the game and back.</summary>
    public void LeaveAndReturn()
    {
        Engine.Sdks.Focus.Set(false);
        Engine.Sdks.Focus.Set(true);
        Engine.Frames(2);
    }

    /// <summary>Game-clock times at which log lines containing <paramref name="text"/> were written.</summary>
    public List<double> TimesOf(string text)
    {
        var times = new List<double>();
        Engine.Log.Written += (_, line) => { if (line.Contains(text, StringComparison.Ordinal)) times.Add(Engine.Time.UnscaledTime); };
        return times;
    }

    public void Dispose() => Engine.Dispose();
}
