namespace Platform.Core;

/// <summary>The exceptions by which .NET reports that a file cannot be opened or written.</summary>
public static class FileErrors
{
    /// <summary>
    /// IOException covers a full disk; a file past the process's size limit (EFBIG) comes as an
    /// ArgumentOutOfRangeException from the runtime's write.
    /// </summary>
    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException { ParamName: "value" };
}
