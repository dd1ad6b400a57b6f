namespace Platform.Painting;

/// <summary>Something a <see cref="CoverageFillDisplay"/> drives: a filled image's fill amount (0..1).</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
}
