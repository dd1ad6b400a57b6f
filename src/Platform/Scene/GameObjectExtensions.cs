namespace Platform.Scene;

public static class GameObjectExtensions
{
    /// <summary>
    /// Sets the active flag of an object that may be unset or already destroyed: optional parts of a
    /// screen (a star, a panel's button) are switched this way without a null test at every call.
    /// </summary>
    public static void SetActiveIfAlive(this GameObject? go, bool active)
    {
        if (go) go.SetActive(active);
    }
}
