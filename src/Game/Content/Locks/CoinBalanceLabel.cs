using System.Globalization;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Locks;

/// <summary>
/// Shows a coin balance from the store. Several labels show the same balance and each payer writes
/// only its own, so every label keeps itself current; the text is rebuilt only when the figure changes.
/// </summary>
public sealed class CoinBalanceLabel : Behaviour
{
    public string key = "";
    public Text? label;

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void Update()
    {
        if (label is null || !label) return;
        int coins = Engine.Prefs.GetInt(key, 0);
        if (coins == _shown) return;
        _shown = coins;
        label.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
