using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform.Storage;

/// <summary>
/// Tells "the file cannot be opened just now" from "the file is bad". Only the second is moved aside: a
/// read-only folder, a full disk or another process holding the file say nothing about the player's data.
/// </summary>
internal static class StoreErrors
{
    public static bool IsCannotOpen(Exception e) => e switch
    {
        IOException or UnauthorizedAccessException => true,
        SqliteException s => s.SqliteErrorCode is raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_READONLY or raw.SQLITE_FULL
            or raw.SQLITE_IOERR or raw.SQLITE_NOMEM or raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_AUTH,
        _ => false,
    };
}
