namespace Platform.Storage;

/// <summary>The readable rows of an inspected store file, and the shape of its table.</summary>
internal sealed record StoreContents(List<KeyValuePair<string, PrefValue>> Rows, StoreShape Shape, bool Stamped);
