namespace Game.activities.makeup;

/// <summary>How a makeup level ends: what was made goes to the girl.</summary>
public enum EndingSteps
{
    /// <summary>A shade is picked, the bowl pours into the foundation, and the foundation goes to her hand.</summary>
    BOWLTOFOUNDATION = 0,

    /// <summary>The bowl itself goes to her hand: a mask.</summary>
    BOWLTOGIRL = 1,

    /// <summary>The home-made lipstick is fitted into its case and goes to her lips.</summary>
    DIYTOLIPSTICK = 2,

    /// <summary>The nail polish is set down beside her.</summary>
    NAILPOLISHToGirl = 3,
}
