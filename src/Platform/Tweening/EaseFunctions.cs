/*
 * Turns a tween's linear progress into eased progress. Curve uses the Ease value as an index into
 * a table of function pointers, so the table must keep the order of the enum, and Evaluate calls
 * the pointer it gets back. The curves are pure functions that share Pow for whole powers and
 * Bounce for the bouncing shape. Most come in threes: the Out form is the In form turned round, 1
 * - In(1 - t), and the InOut form joins a half-size copy of each at 0.5.
 */
namespace Platform.Tweening;

/// <summary>
/// The ease curves (Penner's equations): a linear fraction 0..1 in, an eased fraction out. Every curve maps
/// 0 to 0 and 1 to 1 exactly; Back and Elastic overshoot in between, which is why callers apply the result unclamped.
/// A tween looks its curve up once, when its ease is set (<see cref="Curve"/>), so a frame calls it straight
/// through a pointer instead of choosing among thirty-one curves for every tween.
/// </summary>
public static unsafe class EaseFunctions
{
    /// <summary>
    /// Sets how far Back overshoots: with this value InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Enlarged because InOutBack halves each side; the dip stays at about 0.1.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// An angular factor, not a length of time: the sine completes a cycle when 10t grows by 3,
    /// that is every 0.3 of t.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Here a cycle takes 4.5 units of 20t, or 0.225 of t.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Indexed by <see cref="Ease"/>; each entry clamps its ends itself.</summary>
    private static readonly nint[] Curves =
    [
        (nint)(delegate*<float, float>)&Linear,
        (nint)(delegate*<float, float>)&InSine, (nint)(delegate*<float, float>)&OutSine, (nint)(delegate*<float, float>)&InOutSine,
        (nint)(delegate*<float, float>)&InQuad, (nint)(delegate*<float, float>)&OutQuad, (nint)(delegate*<float, float>)&InOutQuad,
        (nint)(delegate*<float, float>)&InCubic, (nint)(delegate*<float, float>)&OutCubic, (nint)(delegate*<float, float>)&InOutCubic,
        (nint)(delegate*<float, float>)&InQuart, (nint)(delegate*<float, float>)&OutQuart, (nint)(delegate*<float, float>)&InOutQuart,
        (nint)(delegate*<float, float>)&InQuint, (nint)(delegate*<float, float>)&OutQuint, (nint)(delegate*<float, float>)&InOutQuint,
        (nint)(delegate*<float, float>)&InExpo, (nint)(delegate*<float, float>)&OutExpo, (nint)(delegate*<float, float>)&InOutExpo,
        (nint)(delegate*<float, float>)&InCirc, (nint)(delegate*<float, float>)&OutCirc, (nint)(delegate*<float, float>)&InOutCirc,
        (nint)(delegate*<float, float>)&InBack, (nint)(delegate*<float, float>)&OutBack, (nint)(delegate*<float, float>)&InOutBack,
        (nint)(delegate*<float, float>)&InElastic, (nint)(delegate*<float, float>)&OutElastic, (nint)(delegate*<float, float>)&InOutElastic,
        (nint)(delegate*<float, float>)&InBounce, (nint)(delegate*<float, float>)&OutBounce, (nint)(delegate*<float, float>)&InOutBounce,
    ];

    public static float Evaluate(Ease ease, float t) => Curve(ease)(t);

    /// <summary>The curve of an ease; an unknown value eases linearly.</summary>
    public static delegate*<float, float> Curve(Ease ease) =>
        (uint)ease < (uint)Curves.Length ? (delegate*<float, float>)Curves[(int)ease] : &Linear;

    /// <summary>
    /// Also the curve that Curve falls back to for a value outside the table.
    /// </summary>
    internal static float Linear(float t) => Clamp(t);

    private static float InSine(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float OutSine(float t) => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Sin(t * MathF.PI / 2f);

    private static float InOutSine(float t) => t <= 0f ? 0f : t >= 1f ? 1f : -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    private static float InQuad(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t;

    internal static float OutQuad(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - (1f - t) * (1f - t);

    /// <summary>
    /// The first half is (2t)^2 / 2 and the second its mirror image, so 0.25 gives 0.125 and 0.75
    /// gives 0.875. The cubic, quart and quint forms follow the same pattern, with leading factors
    /// 4, 8 and 16.
    /// </summary>
    private static float InOutQuad(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;

    private static float InCubic(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t * t;

    private static float OutCubic(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - Pow(1f - t, 3);

    private static float InOutCubic(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;

    private static float InQuart(float t) => t <= 0f ? 0f : t >= 1f ? 1f : Pow(t, 4);

    private static float OutQuart(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - Pow(1f - t, 4);

    private static float InOutQuart(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;

    private static float InQuint(float t) => t <= 0f ? 0f : t >= 1f ? 1f : Pow(t, 5);

    private static float OutQuint(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - Pow(1f - t, 5);

    private static float InOutQuint(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;

    /// <summary>
    /// The end checks matter here: at 0 the formula alone gives 2^-10, about 0.001, not 0.
    /// </summary>
    private static float InExpo(float t) => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, 10f * t - 10f);

    /// <summary>
    /// Falls just short at the end, about 0.999 at t = 1, so the check supplies the exact 1.
    /// </summary>
    private static float OutExpo(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    private static float InOutExpo(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

    /// <summary>
    /// A quarter circle: 0.6 gives 1 - sqrt(0.64) = 0.2. Past 1 the root would be of a negative
    /// number and yield NaN, which the end check prevents.
    /// </summary>
    private static float InCirc(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - MathF.Sqrt(1f - t * t);

    private static float OutCirc(float t) => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    private static float InOutCirc(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;

    private static float InBack(float t) => t <= 0f ? 0f : t >= 1f ? 1f : (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    /// <summary>
    /// InBack turned round, so it rises to about 1.1 before settling at 1.
    /// </summary>
    private static float OutBack(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);

    private static float InOutBack(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f
            ? Pow(2f * t, 2) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
            : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f;

    /// <summary>
    /// The offset 10.75 puts the sine at -1 when t = 1, so the growing swing lands on 1.
    /// </summary>
    private static float InElastic(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);

    /// <summary>
    /// The offset 0.75 puts the sine at -1 when t = 0, so the curve starts from 0 and its swings
    /// die away around 1.
    /// </summary>
    private static float OutElastic(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;

    /// <summary>
    /// At t = 0.5 the offset 11.125 makes the sine -1 in both branches; each gives 0.5, so the
    /// halves meet without a jump.
    /// </summary>
    private static float InOutElastic(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;

    private static float InBounce(float t) => t <= 0f ? 0f : t >= 1f ? 1f : 1f - Bounce(1f - t);

    private static float OutBounce(float t) => t <= 0f ? 0f : t >= 1f ? 1f : Bounce(t);

    /// <summary>
    /// With Bounce(0.5) = 0.765625, t = 0.25 gives about 0.117 and t = 0.75 about 0.883.
    /// </summary>
    private static float InOutBounce(float t) => t <= 0f ? 0f : t >= 1f ? 1f
        : t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;

    private static float Clamp(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t;

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1; zero would return x, not 1. Negative bases
    /// keep their sign for odd n, which OutBack relies on for t - 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Four parabolas of equal steepness. As n is d squared, the first reaches 1 at t = 1/d; each
    /// later one is centred between its limits and dips to its added constant.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // For t = 0.5 the shifted value is about -0.045, giving 0.0156 + 0.75 = 0.7656. At both
        // limits the square adds 0.25, so the arc meets its neighbours at 1.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        // The last arc bottoms out at 0.984375 and is back at 1 when t = 1.
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
