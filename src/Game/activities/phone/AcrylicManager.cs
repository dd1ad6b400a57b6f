using System.Collections;
using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.phone;

/// <summary>
/// The acrylic kit's colour choice and start: each colour sends the paint tub off to the left, tints the
/// paint and brings the tub back; the done button starts the pen's animation.
/// </summary>
public sealed class AcrylicManager : Behaviour
{
    /// <summary>Where the tub waits off to the left while its paint changes colour.</summary>
    public const float TubAwayX = -5f;
    private const float TubMove = 0.5f;
    private static readonly WaitForSeconds Pause = new(0.5f);

    public static AcrylicManager? Instance => SingleInstance.Get<AcrylicManager>();

    /// <summary>The blob: a skinned mesh whose five blend shapes hold it unspread.</summary>
    public GameObject? AclrylicObject;
    public GameObject? AclrylicDabi;
    public GameObject? AclrylicPen;
    public GameObject? AclrylicSpread;
    public Material? AclrylicMat;
    public GameObject? PAintSelection;
    public GameObject? DoneBtn;
    public GameObject?[] ObjsToDisable = [];
    public Color[] acrylicColors = [];
    public int index;

    private float? _tubHomeX;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    public void AcrylicSelection(int i)
    {
        index = i;
        StartCoroutine(ChangeColour());
    }

    public void starAcrylic()
    {
        DoneBtn.SetActiveIfAlive(false);
        PAintSelection.SetActiveIfAlive(false);
        GameManger.Instance?.StartAcrylic();
    }

    private IEnumerator ChangeColour()
    {
        if (AclrylicDabi is not { } tub || !tub) yield break;
        // The tub comes back to where it stood before its first trip, wherever the phone lies.
        _tubHomeX ??= tub.Transform.Position.X;
        tub.Transform.MoveXTo(TubAwayX, TubMove);
        yield return Pause;
        if (AclrylicMat is not null && index >= 0 && index < acrylicColors.Length) AclrylicMat.Color = acrylicColors[index];
        yield return Pause;
        tub.Transform.MoveXTo(_tubHomeX.Value, TubMove);
    }
}
