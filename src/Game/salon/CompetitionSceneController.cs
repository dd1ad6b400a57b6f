/*
 * Runs the nail contest from the random draw to the return to the salon. Start calls
 * GenerateModel, which stores the drawn indices and dresses the model nail; the select handlers
 * then dress the player's nail and store matching indices. NextButtonControls steps ActivityCount
 * through shape, colour and stencil or accessory, and its last press calls Score, which compares
 * the two sets. A tween runs ShowScore and then PayPrize, whose finish button leads to DoneButton
 * and the tip. Claim, by way of Multiplier, or NoThanksButton then loads the return scene, with
 * private flags keeping each of these stages to one run.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.audio;
using Game.services;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The contest: a model nail is drawn at random (a shape, a colour, and a stencil or an accessory); the
/// player copies it in three steps, is scored out of three and paid, and is then offered a tip to take
/// doubled for a video or to decline. Either way the salon comes back.
/// </summary>
public sealed class CompetitionSceneController : Behaviour
{
    public const string ReturnScene = "LUMETTE";
    /// <summary>
    /// Values of Active_Case, drawn as 0 or 1, so these two must stay the numbers that draw can
    /// give.
    /// </summary>
    public const int StencilCase = 0, AccessoryCase = 1;
    public const float ScoreSeconds = 2f;
    public const float DeclineSeconds = 4f;
    /// <summary>
    /// The upper bounds here and below are exclusive, as in the index draws: a prize is 100 to 149
    /// and a tip 200 to 499 before doubling.
    /// </summary>
    public const int PrizeFrom = 100, PrizeTo = 150;
    public const int TipsFrom = 200, TipsTo = 500;

    /// <summary>The stamper's pad, which shows the print it lays.</summary>
    public const string PadName = "Pad";

    /// <summary>
    /// The slot lives in the engine's instance table, not in a static field, so it belongs to the
    /// current engine.
    /// </summary>
    public static CompetitionSceneController? Instance
    {
        get => Game.core.SingleInstance.Get<CompetitionSceneController>();
        private set => Platform.Engine.Current.Instances.Set(value);
    }

    /// <summary>
    /// These lists are matched by index with the model's lists: entry n here must be the same shape
    /// as entry n of AINailShapes, and Accessories, AIccessories and AccessoriieTexture must agree
    /// likewise. The score compares indices, not looks, so reordering one list alone spoils both
    /// the display and the score.
    /// </summary>
    public List<GameObject?> NailShapes = new();
    public GameObject? UserNail;
    public List<Material?> NailColors = new();
    public List<Texture2D?> Stickers = new();
    /// <summary>
    /// Tints for the stencil layer. The model's tint is drawn with the count of NailColors, so this
    /// list needs at least as many entries.
    /// </summary>
    public List<Platform.Core.Color> nailcolors = new();
    public List<GameObject?> Accessories = new();
    public GameObject? CurrentAccessory;
    public List<Texture2D?> AccessoriieTexture = new();
    public GameObject? Painter;
    /// <summary>
    /// The player's latest choices, overwritten on each new pick; Score reads them only after the
    /// last step.
    /// </summary>
    public int UserShapeIndex, UserColorIndex, UsersStencilindex, UserAccessorieindex;

    public List<GameObject?> AINailShapes = new();
    public GameObject? AINail;
    public Material? AIBaseMaterial;
    public List<GameObject?> AIccessories = new();
    public GameObject? AIPainter;
    public int Active_Case;
    /// <summary>
    /// The drawn answer. Only the index for the active case is drawn, the other keeping its earlier
    /// value, so check Active_Case before reading either.
    /// </summary>
    public int ActiveShapeIndex, ActiveColorIndex, ActiveStencilindex, ActiveAccessorieindex;
    public BlendMode blendMode, blendMode2;

    /// <summary>
    /// The step the Next button will close: 0 shape, 1 colour, 2 stencil or accessory. It stays at
    /// 2 after scoring.
    /// </summary>
    public int ActivityCount;
    public GameObject? ShapeSelectPanel, ColorSelectPanel, StencilSelectPanel, AccessorySelectPanel, StencilColorSelectPanel;
    public GameObject? GameplayPanel, FinishPanel, TipsPanel, HintPanel;
    public GameObject? NextButton, FinishButton, NothanksButton, ClicktoApply, MAINOBJ, RenderHand, RenderCamera;
    public Button? ClaimButton;
    /// <summary>
    /// False only between choosing a stencil and the next press on the screen; Update waits for
    /// that press.
    /// </summary>
    public bool stencilApply = true;
    public bool HintOn;
    public float Counter;
    /// <summary>
    /// Fill of the score bar as a fraction from 0 to 1, driven by the tween in Score.
    /// </summary>
    public float loadvalue;
    public Image? Fillamount;
    public Text? Percentage;
    public Text? CoinText;
    public Text? CompetitionCoins;
    public Text? Coins;
    public Material? basematerial;
    public ParticleSystem? sparkles;
    public ParticleSystem? Confetti;

    /// <summary>The prizes drawn, kept here: what is paid is what was drawn, never what a label reads.</summary>
    public int prize, tips;

    // Each of these happens once per contest, however often its button shows or is pressed.
    private bool _scored, _tipsOffered, _leaving;
    /// <summary>
    /// Handles of the endless turning tweens, kept so that a replaced piece can be stopped.
    /// </summary>
    private TweenHandle _userShow, _accessoryShow;
    private Coroutine? _decline;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this controller; if a newer one has claimed it
        // in Awake, that one stays registered.
        if (ReferenceEquals(Platform.Engine.Current.Instances.Get<CompetitionSceneController>(), this)) Instance = null;
    }

    private static Platform.Storage.Prefs Prefs => Platform.Engine.Current.Prefs;

    protected override void Start()
    {
        // The salon's sheet step keeps its reset colour in its own scene, gone by the time the contest is
        // built; the contest's base is its own material, so it keeps its colour and only its picture goes.
        if (basematerial is not null) basematerial.MainTexture = null;
        if (SoundManager.instance is { } sounds)
        {
            sounds.ChangeBackgroundMusic(sounds.titleBGM);
            // The title track is set whatever the setting, but playback starts only with music on.
            if (TITLECONTROLLER.MusicOn) sounds.PlayBackgroundMusic();
        }
        if (CoinText) CoinText.Content = Prefs.GetInt(gamecontroller.CoinsKey).ToString(CultureInfo.InvariantCulture);
        GenerateModel();
    }

    private void GenerateModel()
    {
        var random = Engine.Random;
        // The upper bound is exclusive, so this gives 0 or 1, and the draws below give valid
        // indices as long as their lists are not empty.
        Active_Case = random.Range(0, 2);
        ActiveColorIndex = random.Range(0, NailColors.Count);
        ActiveShapeIndex = random.Range(0, NailShapes.Count);
        if (Active_Case == StencilCase) ActiveStencilindex = random.Range(0, Stickers.Count);
        else ActiveAccessorieindex = random.Range(0, Accessories.Count);

        // Nothing here hides the other model shapes, so they must start hidden in the scene.
        AINail = AINailShapes[ActiveShapeIndex];
        var layers = Layers(AINail);
        AIBaseMaterial = layers.Count > 1 ? layers[1] : null;
        // Copies just the colour from the palette material; the nail keeps its own material and
        // the rest of its settings.
        if (AIBaseMaterial is not null && NailColors[ActiveColorIndex] is { } colour) AIBaseMaterial.Color = colour.Color;
        if (Active_Case == AccessoryCase)
        {
            // An accessory model is complete with its shape, colour and accessory, so it returns
            // before the painter and stencil are touched.
            AIccessories[ActiveAccessorieindex].SetActiveIfAlive(true);
            AINail.SetActiveIfAlive(true);
            return;
        }
        blendMode2 = BlendMode.ReplaceWithTexture(Stickers[ActiveStencilindex], Platform.Core.Color.White, BlendMode.AllChannels);
        Decal(AIPainter, blendMode2);
        Surface(AINail, Stickers[ActiveStencilindex]);
        AINail.SetActiveIfAlive(true);
        AIPainter.SetActiveIfAlive(true);
        // The tint's index is not stored, since the stencil's colour plays no part in the score.
        if (layers.Count > 0) layers[0].Color = nailcolors[random.Range(0, NailColors.Count)];
    }

    public void SelectNailShape(int index)
    {
        SalonFeedback.Button();
        if (UserNail)
        {
            // The turning tween loops without end. Left running, it would go on driving the hidden
            // nail, and picking the same shape again would put two tweens on one transform.
            _userShow.Kill();
            UserNail.SetActive(false);
        }
        UserNail = NailShapes[index];
        _userShow = Show(UserNail);
        NextButton.SetActiveIfAlive(true);
        UserShapeIndex = index;
    }

    public void SelectNailColor(int index)
    {
        SalonFeedback.Button();
        // Fades to the chosen colour over one second. The index is recorded at once, so pressing
        // Next during the fade does not change the score.
        if (Layers(UserNail) is { Count: > 1 } layers && NailColors[index] is { } colour) layers[1].ColorTo(colour.Color, 1f);
        NextButton.SetActiveIfAlive(true);
        UserColorIndex = index;
    }

    /// <summary>
    /// Loads the print onto the player's stamper and nail, then waits for a press. Next is not
    /// shown here: it comes after stencilColorSelect, so the stencil step takes a stencil, a press
    /// and a colour.
    /// </summary>
    public void StencilSelect(int index)
    {
        SalonFeedback.Button();
        blendMode = BlendMode.ReplaceWithTexture(Stickers[index], Platform.Core.Color.White, BlendMode.AllChannels);
        Decal(Painter, blendMode);
        Surface(UserNail, Stickers[index]);
        Painter.SetActiveIfAlive(true);
        StencilSelectPanel.SetActiveIfAlive(false);
        UsersStencilindex = index;
        ClicktoApply.SetActiveIfAlive(true);
        stencilApply = false;
    }

    protected override void Update()
    {
        // Looks for a press only while a stencil is waiting; setting the flag again makes one
        // press open the colour panel once.
        if (stencilApply || !Engine.Input.GetMouseButtonDown(0)) return;
        stencilApply = true;
        ClicktoApply.SetActiveIfAlive(false);
        StencilColorSelectPanel.SetActiveIfAlive(true);
    }

    /// <summary>The stencil's colour: it shows on the nail but is not scored.</summary>
    public void stencilColorSelect(int index)
    {
        SalonFeedback.Button();
        if (Layers(UserNail) is { Count: > 0 } layers) layers[0].Color = nailcolors[index];
        NextButton.SetActiveIfAlive(true);
    }

    public void AccessorieSelect(int index)
    {
        SalonFeedback.Button();
        if (CurrentAccessory)
        {
            // Stopped before hiding for the same reason as the nail's tween in SelectNailShape.
            _accessoryShow.Kill();
            CurrentAccessory.SetActive(false);
        }
        CurrentAccessory = Accessories[index];
        _accessoryShow = Show(CurrentAccessory);
        UserAccessorieindex = index;
        NextButton.SetActiveIfAlive(true);
    }

    /// <summary>
    /// Closes the current step and opens the next. Next is hidden each time, so the player must
    /// choose something in the new panel to bring it back.
    /// </summary>
    public void NextButtonControls()
    {
        if (sparkles) sparkles.Play();
        if (SoundManager.instance is { } sounds) sounds.PlaySingle(sounds.Shine);
        VibrationManager.instance?.Vibrate();
        switch (ActivityCount)
        {
            case 0:
                NextButton.SetActiveIfAlive(false);
                ShapeSelectPanel.SetActiveIfAlive(false);
                ColorSelectPanel.SetActiveIfAlive(true);
                ActivityCount = 1;
                break;
            case 1:
                NextButton.SetActiveIfAlive(false);
                ColorSelectPanel.SetActiveIfAlive(false);
                (Active_Case == AccessoryCase ? AccessorySelectPanel : StencilSelectPanel).SetActiveIfAlive(true);
                ActivityCount = 2;
                break;
            // The guard lets a repeated press play its effects without scoring and paying again.
            case 2 when !_scored:
                NextButton.SetActiveIfAlive(false);
                (Active_Case == AccessoryCase ? AccessorySelectPanel : StencilColorSelectPanel).SetActiveIfAlive(false);
                Score();
                break;
        }
    }

    public void HintController()
    {
        // HintOn holds the state before the press: true shrinks the panel to 0.2, false grows it
        // to full size, and then the flag flips.
        if (HintPanel) HintPanel.Transform.ScaleTo(HintOn ? 0.2f : 1f, 1f);
        HintOn = !HintOn;
    }

    private void Score()
    {
        // Set before anything else, so that a second press finds the step already closed.
        _scored = true;
        MAINOBJ.SetActiveIfAlive(false);
        GameplayPanel.SetActiveIfAlive(false);
        if (FinishPanel)
        {
            // Moved under the finish panel with their world position kept, so they appear with it
            // without jumping.
            RenderHand?.Transform.SetParent(FinishPanel.Transform, worldPositionStays: true);
            RenderCamera?.Transform.SetParent(FinishPanel.Transform, worldPositionStays: true);
        }
        if (Active_Case == AccessoryCase)
        {
            CurrentAccessory.SetActiveIfAlive(false);
            // The nail's main texture is what its paintable surface shows: set on the material alone, the picture would never be seen.
            Surface(UserNail, AccessoriieTexture[UserAccessorieindex]);
        }
        FinishPanel.SetActiveIfAlive(true);

        Counter = 0f;
        // One point each for colour, shape and the active case's third choice, giving 0 to 3.
        // Right colour and shape with the wrong stencil gives 2, and the bar fills to 2 / 3.
        if (UserColorIndex == ActiveColorIndex) Counter++;
        if (UserShapeIndex == ActiveShapeIndex) Counter++;
        if (Active_Case == AccessoryCase ? UserAccessorieindex == ActiveAccessorieindex : UsersStencilindex == ActiveStencilindex) Counter++;

        loadvalue = Fillamount?.FillAmount ?? 0f;
        // The count starts from the bar's present fill. The prize is paid on completion, so no
        // coins are added until the bar has stopped.
        Tween.To(() => loadvalue, v => loadvalue = v, Counter / 3f, ScoreSeconds)
            .SetEase(Ease.Linear)
            .OnUpdate(ShowScore)
            .OnComplete(PayPrize);
    }

    /// <summary>
    /// Turns the fraction into a whole percentage by rounding down: 2 / 3 gives 66.67 and shows 66,
    /// while 0.999995 becomes 100.0005 with the small addition and shows 100, not 99.
    /// </summary>
    private void ShowScore()
    {
        if (Fillamount) Fillamount.FillAmount = loadvalue;
        // A whole third is a third of a hundred, not a hair under it.
        if (Percentage) Percentage.Content = ((int)MathF.Floor(loadvalue * 100f + 1e-3f)).ToString(CultureInfo.InvariantCulture);
    }

    private void PayPrize()
    {
        if (Confetti) Confetti.Play();
        FinishButton.SetActiveIfAlive(true);
        // The draw ignores the score, so a contest with no matches is paid from the same range.
        prize = Engine.Random.Range(PrizeFrom, PrizeTo);
        if (CompetitionCoins) CompetitionCoins.Content = prize.ToString(CultureInfo.InvariantCulture);
        AddCoins(prize);
    }

    /// <summary>The finish button: the tips panel with its prize, drawn once; the way to decline comes a little later.</summary>
    public void DoneButton()
    {
        if (_tipsOffered) return;
        _tipsOffered = true;
        if (SoundManager.instance is { } sounds) sounds.PlaySingle(sounds.BonusSound);
        VibrationManager.instance?.Vibrate();
        TipsPanel.SetActiveIfAlive(true);
        tips = Engine.Random.Range(TipsFrom, TipsTo);
        if (Coins) Coins.Content = tips.ToString(CultureInfo.InvariantCulture);
        if (Layers(UserNail) is { Count: > 0 } layers) layers[0].Color = Platform.Core.Color.White;
        // Kept so that Multiplier can stop the wait.
        _decline = StartCoroutine(OfferDecline());
    }

    private IEnumerator OfferDecline()
    {
        yield return new WaitForSeconds(DeclineSeconds);
        NothanksButton.SetActiveIfAlive(true);
    }

    /// <summary>The claim button: a video for the doubled tip when one is loaded; a run without an ad service pays at once.</summary>
    public void Claim()
    {
        if (_leaving) return;
        SalonFeedback.Button();
        // With an ad service but no video ready, nothing happens and the button stays usable for
        // another try. Otherwise the payout waits for the reward callback.
        if (AdsManager.Instance is not { } ads || !ads) Multiplier();
        else if (ads.CheckRewardIsAvailable()) ads.ShowRewardAd(_ => Multiplier());
    }

    /// <summary>
    /// Pays the doubled tip and leaves. Since _leaving is checked and set first, a reward reported
    /// twice, or one arriving after NoThanksButton, adds nothing.
    /// </summary>
    public void Multiplier()
    {
        if (_leaving) return;
        _leaving = true;
        if (RewardPanelController.Instance is { } panel && panel) panel.GameObject.SetActive(false);
        if (SoundManager.instance is { } sounds) sounds.PlaySingle(sounds.MultiplierSound);
        if (ClaimButton) ClaimButton.Interactable = false;
        // Without this the pending wait could show the decline button again after it is hidden
        // below.
        if (_decline is not null) StopCoroutine(_decline);
        NothanksButton.SetActiveIfAlive(false);
        // A tip of 250 adds 500; the label in the tips panel keeps showing 250.
        AddCoins(tips * 2);
        Engine.Scenes.LoadSceneAsync(ReturnScene);
    }

    /// <summary>
    /// Leaves without adding the tip; the prize from PayPrize is already stored and stays.
    /// </summary>
    public void NoThanksButton()
    {
        if (_leaving) return;
        _leaving = true;
        if (ClaimButton) ClaimButton.GameObject.SetActive(false);
        Engine.Scenes.LoadSceneAsync(ReturnScene);
    }

    private void AddCoins(int amount)
    {
        // Reads the stored balance afresh, so the prize and the tip add up, then updates this
        // scene's label and the salon's controller if there is one.
        int coins = Prefs.GetInt(gamecontroller.CoinsKey) + amount;
        Prefs.SetInt(gamecontroller.CoinsKey, coins);
        if (CoinText) CoinText.Content = coins.ToString(CultureInfo.InvariantCulture);
        gamecontroller.instance?.ShowCoins(coins);
    }

    /// <summary>A nail's two layers: 0 the stencil over it, 1 its colour.</summary>
    private static List<Material> Layers(GameObject? nail) =>
        nail && nail.GetComponent<Renderer>() is { } r ? r.SharedMaterials : [];

    private static void Decal(GameObject? painter, BlendMode mode)
    {
        // Puts the print on the pad child's material; a painter without that child or a renderer
        // on it is left as it is.
        if (painter && painter.Transform.Find(PadName)?.GetComponent<Renderer>() is { Material: { } pad }) pad.MainTexture = mode.Texture;
    }

    private static void Surface(GameObject? nail, Texture2D? picture)
    {
        // Goes through the paintable surface, so a nail without that component is left unchanged.
        if (nail && nail.GetComponent<PaintableTexture>() is { } surface) surface.Source = picture;
    }

    /// <summary>Shows an object turning gently to and fro, as the contest presents its pieces.</summary>
    private static TweenHandle Show(GameObject? go)
    {
        if (!go) return default;
        go.SetActive(true);
        // Starts at one end of the swing, so the yoyo runs evenly from -6 to 6 degrees and back in
        // 2.4 seconds.
        go.Transform.LocalEulerAngles = new Vector3(0f, -6f, 0f);
        return go.Transform.LocalRotateTo(new Vector3(0f, 6f, 0f), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
