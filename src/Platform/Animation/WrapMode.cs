namespace Platform.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once; a legacy animation stops (and rewinds its clock) at the end, an animator state holds its last frame.</summary>
    Once,

    /// <summary>Starts over at the beginning, firing its events again on every pass.</summary>
    Loop,

    /// <summary>Holds the last frame and keeps counting as playing.</summary>
    ClampForever,
}
