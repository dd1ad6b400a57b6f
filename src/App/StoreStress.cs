using Platform.Storage;

namespace App;

/// <summary>
/// A helper mode for the durability test: writes keys "stress0".."stressN-1" and prints each index only after
/// its write has returned. The test kills the process part way and checks every printed key survived.
/// </summary>
internal static class StoreStress
{
    public const string KeyPrefix = "stress";

    public static void Run(Prefs prefs, int count, TextWriter stdout)
    {
        for (int i = 0; i < count; i++)
        {
            prefs.SetInt(KeyPrefix + i, i);
            stdout.WriteLine(i);
            stdout.Flush();
        }
    }
}
