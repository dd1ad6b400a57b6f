using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// A stirring step's count of strokes: setting a new value tells every listener, and the step listens
/// to its own count while enabled. The bowl, tube and grating steps share it; what they do with it is theirs.
/// </summary>
public abstract class StrokeCountingStep : Behaviour
{
    public float angle;

    public event OnVariableChangeDelegate? OnVariableChange;

    /// <summary>Strokes made in this pass; a new value is told to every listener.</summary>
    public float AngleValue
    {
        get => angle;
        set
        {
            if (angle == value) return;
            angle = value;
            OnVariableChange?.Invoke(value);
        }
    }

    protected override void OnEnable() => OnVariableChange += VariableChangeHandler;

    protected override void OnDisable() => OnVariableChange -= VariableChangeHandler;

    /// <summary>Listens while enabled; a stirring step reads its count where the strokes are made, the grating grates here.</summary>
    public virtual void VariableChangeHandler(float newVal) { }
}
