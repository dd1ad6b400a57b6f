using System.Numerics;
using Game.Content.Screens;
using Game.core;
using Platform.Animation;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// A burst of coins that pop up one after the other and fly off: the clip fires
/// <see cref="CoinAminController.SoundStart"/> as they leave and
/// <see cref="CoinAminController.CoinAnimComplete"/> once the last has landed.
/// </summary>
public static class CoinFlight
{
    private const int Coins = 6;
    private const float Length = 1.4f;
    private static readonly Vector3 Tiny = new(0.01f);

    public static CoinAminController Build(Transform parent)
    {
        var flight = UiBuilder.AddBox(parent, "CoinFlight", new Vector2(600f, 300f));
        UiBuilder.Place(flight, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
        var clip = new AnimationClip("CoinFlight", Length);
        var controller = flight.GameObject.AddComponent<CoinAminController>();
        var sprite = ScreenIcons.Coin();
        for (int i = 0; i < Coins; i++)
        {
            var coin = ScreenParts.Icon(flight.Transform, $"Coin{i}", sprite, 100f, ScreenParts.Centre, new Vector2((i - 2.5f) * 95f, (i % 2) * 50f));
            controller.coins.Add(coin.GameObject);
            // Each coin swells in, holds, then shrinks away as it "lands" on the coin label.
            float start = i * 0.08f;
            clip.Scale(coin.Name, (0f, Tiny), (start + 0.25f, new Vector3(1.2f)),
                (start + 0.4f, Vector3.One), (Length - 0.3f + start * 0.5f, Vector3.One), (Length, Tiny));
        }
        clip.Event(0f, nameof(CoinAminController.SoundStart)).Event(Length, nameof(CoinAminController.CoinAnimComplete));
        var animator = flight.GameObject.AddComponent<Animator>();
        animator.AddState("CoinFlight", clip);
        animator.DefaultState = "CoinFlight";
        return controller;
    }
}
