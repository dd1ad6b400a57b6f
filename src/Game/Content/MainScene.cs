using Game.Content.Workbench;
using Platform;

namespace Game.Content;

/// <summary>Build index 1: the workbench, with the phone of the day lying on the craft mat.</summary>
public static class MainScene
{
    public static void Build(Engine engine) => WorkbenchScenery.Build();
}
