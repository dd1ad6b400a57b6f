using System.Numerics;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Locks;

/// <summary>
/// Shows a coin balance from the store. Several labels show the same balance and each payer writes
/// only its own, so every label keeps itself current. A change after the first showing counts over
/// from the old figure with a little pop, so a purchase or a payout is seen to move the coins; the
/// text is rebuilt only on the frames the shown figure changes.
/// </summary>
public sealed class CoinBalanceLabel : Behaviour
{
    /// <summary>How long the figure takes to count from the old balance to the new one.</summary>
    public const float CountSeconds = 0.6f;

    private const float Pop = 0.3f;

    public string key = "";
    public Text? label;

    private int _shown = int.MinValue;
    private int _from;
    private int _to;
    private float _elapsed = CountSeconds;

    protected override void OnEnable()
    {
        _shown = int.MinValue;
        _elapsed = CountSeconds;
    }

    protected override void Update()
    {
        if (!label) return;
        int coins = Engine.Prefs.GetInt(key, 0);
        if (_shown == int.MinValue)
        {
            Show(_to = coins);
            return;
        }
        if (coins != _to)
        {
            _from = _shown;
            _to = coins;
            _elapsed = 0f;
        }
        if (_elapsed >= CountSeconds) return;
        _elapsed += Engine.Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / CountSeconds, 0f, 1f);
        Show(_from + (int)MathF.Round((_to - _from) * t));
        // A pop that swells and settles over the count.
        label.Transform.LocalScale = new Vector3(1f + Pop * MathF.Sin(t * MathF.PI));
    }

    private void Show(int coins)
    {
        if (coins == _shown) return;
        _shown = coins;
        label!.Content = CountText.Of(coins);
    }
}
