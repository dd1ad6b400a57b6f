using System.Numerics;
using Game.core;
using Platform.Animation;

namespace Game.Content.Phones;

/// <summary>
/// The clips of a phone's two animators. Clips are assets shared by every model: the whole-phone
/// clips move the animator's own object (path ""), the model's clips reach the film and the acrylic
/// pen by path. Each clip ends on the event that hands the step on; the events are received by the
/// phone's <see cref="AnimtionCompletion"/>, except the acrylic pen's, whose step is still to come.
/// </summary>
public sealed class PhoneClips
{
    public const string Idle = "Idle";
    public const string LaminationPath = "Mobile/Lamination";
    public const string PenPath = "Mobile/Acrylic/AclrylicPen";

    /// <summary>The whole-phone states, in the order they are added; "Idle" first so enabling a model plays nothing.</summary>
    public readonly (string State, AnimationClip Clip)[] WholePhone;

    /// <summary>The model's own states (film and acrylic pen).</summary>
    public readonly (string State, AnimationClip Clip)[] Model;

    public PhoneClips()
    {
        WholePhone =
        [
            (Idle, Hold("PhoneIdle", PhonePose.Rest)),
            ("MobileStartanim", StartClip()),
            ("MobileEndAnim", Move("MobileEndAnim", 1f, PhonePose.Rest, PhonePose.Show)),
            ("MobileEndAnimByGlass", Move("MobileEndAnimByGlass", 1.2f, PhonePose.ScreenUp, PhonePose.Show.Turned(360f))),
            ("MobileEndRotationAnim", EndRotationClip()),
            ("MobileResetAnim", Move("MobileResetAnim", 0.8f, PhonePose.Show, PhonePose.Rest)),
            ("MobileToJeckPos", Move("MobileToJeckPos", 1f, PhonePose.Rest, PhonePose.JackUp).Event(1f, nameof(AnimtionCompletion.readyForJeckCleaning))),
            ("JackToMobilePos", Move("JackToMobilePos", 1f, PhonePose.JackUp, PhonePose.Rest)),
            ("MobileTOGlasChangingMod", GlassModeClip()),
            ("MobileDipToTextureBox", DipClip()),
            ("JeckToMobile", Move("JeckToMobile", 1f, PhonePose.JackUp, PhonePose.Show)),
        ];
        Model =
        [
            (Idle, new AnimationClip("ModelIdle", 0f)),
            ("LeminationPlane", LaminationClip()),
            ("AcrylicColrSelection", AcrylicClip()),
        ];
    }

    private static AnimationClip Hold(string name, PhonePose pose) => Keys(new AnimationClip(name, 0f), (0f, pose));

    private static AnimationClip Move(string name, float length, PhonePose from, PhonePose to) =>
        Keys(new AnimationClip(name, length), (0f, from), (length, to));

    /// <summary>A hop and a full spin on the long axis, landing where it began; the camera follows the show.</summary>
    private static AnimationClip StartClip() =>
        Keys(new AnimationClip("MobileStartanim", 1.6f),
                (0f, PhonePose.Rest), (0.45f, PhonePose.Hop), (1.15f, PhonePose.Hop.Turned(360f)), (1.6f, PhonePose.Rest.Turned(360f)))
            .Event(0f, nameof(AnimtionCompletion.CamToStartMobileAnim))
            .Event(1.6f, nameof(AnimtionCompletion.MobileStartAnimComplete));

    /// <summary>The closing flourish: up, a full turn, and down into the show pose for the celebration.</summary>
    private static AnimationClip EndRotationClip() =>
        Keys(new AnimationClip("MobileEndRotationAnim", 1.8f),
                (0f, PhonePose.Rest), (0.4f, PhonePose.Hop), (1.3f, PhonePose.Hop.Turned(360f)), (1.8f, PhonePose.Show.Turned(360f)))
            .Event(1.8f, nameof(AnimtionCompletion.MobileEndRotatingAnimComplete));

    private static AnimationClip GlassModeClip() =>
        Keys(new AnimationClip("MobileTOGlasChangingMod", 1.2f),
                (0f, PhonePose.Rest), (0.4f, PhonePose.Hop), (1.2f, PhonePose.ScreenUp))
            .Event(1.2f, nameof(AnimtionCompletion.readyForGlssChanging));

    /// <summary>
    /// How far the dip tub stands from the phone's rest spot, along the model's −X: the phone's left edge,
    /// which lies to the bench's right.
    /// </summary>
    public const float DipTubReach = 2.6f;

    /// <summary>The paint's surface in the dip tub, over the mat; the phone's back goes just under it.</summary>
    public const float DipPaintLevel = 0.3f;

    /// <summary>
    /// Up off the mat, over to the tub and turned back-down, then held: the player's drag pushes it into
    /// the paint and out again. It wears the box's pattern as it comes out, and flies back by itself,
    /// the camera with it, so the next step finds the phone in view.
    /// </summary>
    private static AnimationClip DipClip()
    {
        var lifted = new PhonePose(new Vector3(0f, 0f, 1f), Vector3.Zero);
        var overTub = new PhonePose(new Vector3(-DipTubReach, 0f, 1.25f), new Vector3(0f, 180f, 0f));
        // The rest pose has the phone's middle half its depth over the mat; turned over, its back is half
        // a depth under its middle, so this sinks the back a little under the paint.
        var dipped = overTub with { Position = new Vector3(-DipTubReach, 0f, DipPaintLevel - 0.06f) };
        return Keys(new AnimationClip("MobileDipToTextureBox", 2.9f),
                (0f, PhonePose.Rest), (0.35f, lifted), (0.9f, overTub), (1.6f, dipped), (2.1f, overTub),
                (2.5f, lifted.Turned(360f)), (2.9f, PhonePose.Rest.Turned(360f)))
            .Event(0.9f, nameof(AnimtionCompletion.StopMobileAnimator))
            .Event(1.75f, nameof(AnimtionCompletion.TextureReplacement))
            .Event(2.1f, nameof(AnimtionCompletion.PlayMobileAnimator))
            .Event(2.1f, nameof(AnimtionCompletion.camZoomToMobile));
    }

    /// <summary>The film unrolls from the top edge; the player's drag runs it, the last stretch runs by itself.</summary>
    private static AnimationClip LaminationClip() =>
        new AnimationClip("LeminationPlane", 3f)
            .Active(LaminationPath, (0f, true))
            .Scale(LaminationPath, (0f, new Vector3(1f, 0.02f, 1f)), (0.3f, new Vector3(1f, 0.1f, 1f)),
                (2.6f, new Vector3(1f, 0.92f, 1f)), (3f, Vector3.One))
            .Event(0.3f, nameof(AnimtionCompletion.StopMobileChildAnimator))
            .Event(2.6f, nameof(AnimtionCompletion.PlayMobilechildAnimator))
            .Event(3f, nameof(AnimtionCompletion.activityComplete));

    /// <summary>The pen swoops in over the blob and dabs it; then the spreader takes over.</summary>
    private static AnimationClip AcrylicClip() =>
        new AnimationClip("AcrylicColrSelection", 1.6f)
            .Position(PenPath, (0f, AcrylicSet.PenParked), (0.9f, AcrylicSet.PenOverBlob),
                (1.2f, AcrylicSet.PenOverBlob - new Vector3(0f, 0f, 0.12f)), (1.6f, AcrylicSet.PenOverBlob)).Smooth()
            .Event(1.6f, nameof(AnimtionCompletion.Acrylicstep1));

    private static AnimationClip Keys(AnimationClip clip, params (float Time, PhonePose Pose)[] keys)
    {
        var positions = new (float, Vector3)[keys.Length];
        var rotations = new (float, Vector3)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            positions[i] = (keys[i].Time, keys[i].Pose.Position);
            rotations[i] = (keys[i].Time, keys[i].Pose.Euler);
        }
        return clip.Position("", positions).Smooth().Rotation("", rotations).Smooth();
    }
}
