namespace Game.Tests.App;

/// <summary>
/// Tests that change the process's environment (TMPDIR, XDG_DATA_HOME): any test running meanwhile would
/// make its temporary files where these point, so they run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "Process environment";
}
