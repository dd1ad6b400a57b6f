namespace Platform.Storage;

/// <summary>The names of value types as the store file and the --print-prefs output spell them.</summary>
public static class PrefTypeNames
{
    public const string Int = "int";
    public const string Float = "float";
    public const string String = "string";

    public static string Of(PrefType type) => type switch
    {
        PrefType.Int => Int,
        PrefType.Float => Float,
        _ => String,
    };
}
