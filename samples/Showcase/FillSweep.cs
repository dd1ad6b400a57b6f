using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>Breathes the fill amount of a few filled images between empty and full, each a little behind the one before.</summary>
public sealed class FillSweep : Behaviour
{
    public List<Image> images = new();
    public float period = 3f;

    protected override void Update()
    {
        float t = (float)Engine.Time.Time * MathF.Tau / period;
        for (int i = 0; i < images.Count; i++)
            images[i].FillAmount = 0.5f - 0.5f * MathF.Cos(t - i * 0.9f);
    }
}
