using Platform.Storage;

namespace App;

/// <summary>
/// A helper mode for the durability test: writes keys "stress0".."stressN-1", each in one batch with the count
/// "stressCount" = i + 1, and prints each index only after its batch has committed. The test kills the process
/// part way and checks every printed key survived and the count matches the keys, so no batch landed by halves.
/// </summary>
internal static class StoreStress
{
    public const string KeyPrefix = "stress";
    public const string CountKey = "stressCount";

    public static void Run(Prefs prefs, int count, TextWriter stdout)
    {
        for (int i = 0; i < count; i++)
        {
            using (var batch = prefs.BeginBatch())
            {
                prefs.SetInt(KeyPrefix + i, i);
                prefs.SetInt(CountKey, i + 1);
                batch.Commit();
            }
            stdout.WriteLine(i);
            stdout.Flush();
        }
    }
}
