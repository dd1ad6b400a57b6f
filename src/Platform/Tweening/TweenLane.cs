namespace Platform.Tweening;

/// <summary>
/// How a frame steps a tween when it is part-way through a pass: by what it writes to (a cell of an array, a
/// transform or material) and, for cells, by its ease, so the common eases are inlined instead of called through a
/// pointer. Transforms and materials share one lane whatever their ease: their writes cost several curve calls,
/// and neighbouring transform tweens with different eases would otherwise each start a run of their own.
/// Float and Vector3 tweens through a setter have lanes of their own by ease, per-frame callback or not: they run
/// game code anyway, so their lane guards it as the general way does and reads the arrays afresh after each tween.
/// Whatever else has callbacks to fire each frame, writes through another delegate, or is a sequence or inside one,
/// takes the <see cref="General"/> path of <see cref="TweenStepper"/>.
/// </summary>
internal enum TweenLane : byte
{
    General,
    FloatCellLinear,
    FloatCellOutQuad,
    FloatCellCurve,
    Vector3CellLinear,
    Vector3CellOutQuad,
    Vector3CellCurve,
    Targets,
    SettersLinear,
    SettersOutQuad,
    SettersCurve,
}
