using Game.audio;
using Platform.Audio;
using Platform.Scene;

namespace Game.Tests.audio;

/// <summary>Sound managers wired with bare channels and silent clips of exact lengths.</summary>
internal static class SoundFixture
{
    /// <summary>A silent clip <paramref name="seconds"/> long (at 1 kHz, so lengths are exact and cheap).</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)MathF.Round(seconds * 1000f)], 1, 1000);

    public static SoundManagerTwirlo_9 Phone(string name = "Sounds")
    {
        var go = new GameObject(name);
        var m = go.AddComponent<SoundManagerTwirlo_9>();
        m.efxSource = Channel(go);
        m.musicSource = Channel(go);
        m.efxBackgrondSource = Channel(go);
        m.efxBackgrondSource2 = Channel(go);
        m.click = Clip("click", 0.05f);
        return m;
    }

    public static SoundManager Salon(string name = "Salon sounds")
    {
        var go = new GameObject(name);
        var m = go.AddComponent<SoundManager>();
        m.efxSource = Channel(go);
        m.efxBackgrondSource = Channel(go);
        m.BackgroundmusicSource = Channel(go);
        return m;
    }

    /// <summary>The throw-away one-shot channels alive in the scenes.</summary>
    public static int OneShots(Platform.Engine engine) =>
        engine.Scenes.AllRoots().Count(g => g.Name == "One shot audio" && g);

    private static AudioSource Channel(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
