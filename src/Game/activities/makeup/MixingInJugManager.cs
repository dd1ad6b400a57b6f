using Game.core;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Feeds the blender: the jug's lid comes off, the ingredient flies in beside the jug and waits for a tap,
/// then drops in, the lid goes back on and the blender is ready.
/// </summary>
public sealed class MixingInJugManager : Behaviour
{
    public static MixingInJugManager? Instance => SingleInstance.Get<MixingInJugManager>();

    public GameObject? Jug;
    public GameObject? JugButton;
    public GameObject? JugCap;
    public GameObject? JugCapstartPos;
    public GameObject?[] JariBot1 = [];
    public GameObject?[] JariBot1Pos = [];
    public GameObject?[] JariBot1BasePos = [];

    /// <summary>Which ingredient this template blends: its entry in the blended-fruit palette too.</summary>
    public int i;

    private bool _dropped;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        var bench = GameManger.Instance;
        bench?.CamMoveRight();
        bench?.ChnagelTexture(3, i);
        if (JugCap is null || !JugCap) return;
        // Up off the jug, then aside: the lid's targets are taken from where it sits now.
        var lid = JugCap.Transform;
        var at = lid.Position;
        Tween.Sequence()
            .Append(lid.LocalMoveYTo(at.Y + 0.1f, 0.5f))
            .Append(lid.LocalMoveXTo(at.X + 5f, 0.5f))
            .AppendCallback(OfferIngredient)
            .SetLink(GameObject);
    }

    private void OfferIngredient()
    {
        JugCap.SetActiveIfAlive(false);
        SetTapTarget(true);
        BlenderManger.Instance?.indication1.SetActiveIfAlive(true);
        if (Ingredient() is not { } ingredient || Marker(JariBot1Pos) is not { } spot) return;
        ingredient.SetActive(true);
        ingredient.Transform.MoveTo(spot.Transform.Position, 0.5f);
    }

    /// <summary>The tap on the waiting ingredient: it drops into the jug.</summary>
    public void ObjToJug()
    {
        if (_dropped || Ingredient() is not { } ingredient) return;
        _dropped = true;
        BlenderManger.Instance?.indication1.SetActiveIfAlive(false);
        MakeupSounds.Play(s => s.click);
        MakeupSounds.Tick();
        var over = Marker(JariBot1BasePos);
        var move = over is not null ? ingredient.Transform.MoveTo(over.Transform.Position, 1f) : ingredient.Transform.MoveTo(ingredient.Transform.Position, 1f);
        move.OnComplete(Drop);
    }

    private void Drop()
    {
        MakeupSounds.Play(s => s.itemDrop);
        MakeupSounds.Tick();
        SetTapTarget(false);
        if (JugButton && JugButton.GetComponent<BoxCollider>() is { } button) button.Enabled = true;
        Ingredient()?.GetComponent<RigidMaker>()?.Convert();
        if (JugCap is null || !JugCap || JugCapstartPos is null || !JugCapstartPos)
        {
            BlenderManger.Instance?.StartJuicer();
            return;
        }
        JugCap.SetActive(true);
        JugCap.Transform.MoveTo(JugCapstartPos.Transform.Position, 0.5f).OnComplete(() => BlenderManger.Instance?.StartJuicer());
    }

    private GameObject? Ingredient() => i >= 0 && i < JariBot1.Length && JariBot1[i] is { } go && go ? go : null;

    private GameObject? Marker(GameObject?[] markers) => i >= 0 && i < markers.Length && markers[i] is { } go && go ? go : null;

    private void SetTapTarget(bool on)
    {
        if (JariBot1Pos.Length > 0 && JariBot1Pos[0] is { } target && target && target.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }
}
