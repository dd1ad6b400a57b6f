using System.Numerics;
using Game.core;
using Game.Demo;
using Platform;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tests;

namespace Game.Tests.Content;

/// <summary>
/// The game's own main scene, a level chosen from its menu and played to its end by the demo, which
/// plays only through the pointer, as a player would.
/// </summary>
internal sealed class MainScenePlay : IDisposable
{
    public readonly Engine Engine;

    public MainScenePlay()
    {
        Engine = MainSceneEngine.Load();
        Engine.Frames(3);
    }

    public GameManger Bench => GameManger.Instance!;
    public LevelManager Levels => LevelManager.Instance!;
    public UiManager Ui => UiManager.Instance!;
    public GameObject? Live => Levels.PreviousActivity;

    /// <summary>Starts a normal level as its activity button does, or a special one as its menu button does.</summary>
    public void Choose(int level, bool special = false)
    {
        if (!special)
        {
            Ui.ActivitySelectionBtn(level);
            return;
        }
        Levels.IsActivitySpecial = true;
        Ui.OpenSpecialActivity(level);
    }

    /// <summary>
    /// Lets the demo play until the level's last step is gone, telling <paramref name="started"/> of each step
    /// as it appears and <paramref name="ended"/> as it is replaced or the level closes.
    /// </summary>
    public void PlayLevel(Action<GameObject>? started = null, Action<GameObject>? ended = null, float seconds = 120f)
    {
        Autoplay.Begin(Engine, 1);
        GameObject? current = null;
        bool begun = false;
        for (int i = 0; i < seconds * 60 && Engine.QuitRequested is null; i++)
        {
            Engine.Step(EngineFixture.Frame);
            var live = Live;
            if (ReferenceEquals(live, current)) continue;
            if (current is not null) ended?.Invoke(current);
            current = live;
            if (current is null) { if (begun) return; continue; }
            begun = true;
            started?.Invoke(current);
        }
        throw new TimeoutException($"the level did not close within {seconds} s; live step {Live?.Name ?? "none"}; " + string.Join(" | ", Engine.Log.Recent.TakeLast(3)));
    }

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Frames(1); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Frames(1); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Frames(1); }

    /// <summary>Every texel the phone shows: the main texture of each material of each of its parts.</summary>
    public List<Color32[]> PhoneTexels()
    {
        var all = new List<Color32[]>();
        foreach (var part in Bench.mobileParts)
        {
            if (part?.GetComponent<Renderer>() is not { } renderer) continue;
            foreach (var material in renderer.SharedMaterials)
                if (material.MainTexture is Texture2D texture) all.Add((Color32[])texture.Pixels.Clone());
        }
        return all;
    }

    public void Dispose() => Engine.Dispose();
}
