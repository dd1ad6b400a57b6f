using Platform.Scene;

namespace Game.core;

/// <summary>
/// The one-per-engine rule the managers share: a destroyed holder reads as no holder, a second copy
/// gives way to the first, and only the holder itself may empty its slot (a copy that gave way must
/// not clear the one that stayed).
/// </summary>
public static class SingleInstance
{
    /// <summary>The live holder of <typeparamref name="T"/>'s slot, or null.</summary>
    public static T? Get<T>() where T : EngineObject =>
        Platform.Engine.Current.Instances.Get<T>() is { } i && i ? i : null;

    /// <summary>Takes the slot unless a live holder has it; false tells the caller to give way.</summary>
    public static bool TryClaim<T>(T self) where T : EngineObject
    {
        if (Get<T>() is not null) return false;
        Platform.Engine.Current.Instances.Set(self);
        return true;
    }

    /// <summary>Empties the slot if <paramref name="self"/> holds it.</summary>
    public static void Release<T>(T self) where T : EngineObject
    {
        if (ReferenceEquals(Platform.Engine.Current.Instances.Get<T>(), self)) Platform.Engine.Current.Instances.Set<T>(null);
    }
}
