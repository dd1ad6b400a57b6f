namespace Game.activities.makeup;

/// <summary>Told the new stirring count each time it changes.</summary>
public delegate void OnVariableChangeDelegate(float newVal);
