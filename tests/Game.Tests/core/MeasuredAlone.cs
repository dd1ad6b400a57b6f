namespace Game.Tests.core;

/// <summary>
/// Tests that read the process's managed memory: any other test running meanwhile adds its own objects
/// to the figure, so these run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
