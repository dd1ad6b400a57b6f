namespace Game.activities.phone;

/// <summary>How the flow's colour combines with the paint it meets.</summary>
public enum ColorSynthesis
{
    Add = 0,
    Overwrite = 1,
}
