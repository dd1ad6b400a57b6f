namespace Platform.Storage;

/// <summary>What an inspected store file holds in the way of a table.</summary>
internal enum StoreShape
{
    /// <summary>No table yet: a new, empty or zero-length file.</summary>
    Empty,

    /// <summary>The table as this game creates it.</summary>
    Current,

    /// <summary>The right columns without their types or key constraint: readable, but writes need the real table.</summary>
    NeedsRebuild,
}
