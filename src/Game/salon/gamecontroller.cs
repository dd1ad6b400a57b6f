using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The salon station's shared state: the nail objects the activities hide, show and decorate, the
/// station's next button, the hints, and the three coin labels the shop keeps up to date.
/// </summary>
public sealed class gamecontroller : Behaviour
{
    /// <summary>The salon's coin balance in the store, shared by the shop and the competition.</summary>
    public const string CoinsKey = "coins";

    public static gamecontroller? instance => SingleInstance.Get<gamecontroller>();

    public GameObject? activenail;
    public GameObject? activecover;
    public Platform.Rendering.Material? activematerial;
    public GameObject? nailcover;
    public GameObject? nailblend;
    public GameObject? achanakhun;
    public GameObject? nailfractureclean;
    public GameObject? nextbutton;
    public GameObject?[] indications = [];
    public Text? CoinsText;
    public Text? CoinsText2;
    public Text? GamePlayCoinsText;
    public bool scene1 = true;
    public int Level = 1;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void Start() => ShowCoins(Engine.Prefs.GetInt(CoinsKey));

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>Writes a balance into the station's three coin labels.</summary>
    public void ShowCoins(int coins)
    {
        string text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (CoinsText) CoinsText.Content = text;
        if (CoinsText2) CoinsText2.Content = text;
        if (GamePlayCoinsText) GamePlayCoinsText.Content = text;
    }
}
