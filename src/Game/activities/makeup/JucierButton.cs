using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>The blender's button: holding it blends, letting go pauses.</summary>
public sealed class JucierButton : Behaviour
{
    private void OnMouseDown() => BlenderManger.Instance?.Press();

    private void OnMouseUp() => BlenderManger.Instance?.Release();
}
