namespace Platform.UI;

/// <summary>How an image fills its rect: whole, or only the part given by its fill amount.</summary>
public enum ImageType
{
    Simple,
    Filled,
}
