namespace Platform.Storage;

/// <summary>
/// The file at the store's path is not a store this game can use: not a database, damaged, or another
/// program's. Such a file is moved aside, never written to; a file that merely cannot be opened right now
/// (permissions, a full disk, another process) is not this.
/// </summary>
public sealed class StoreUnusableException(string reason, Exception? inner = null) : Exception(reason, inner);
