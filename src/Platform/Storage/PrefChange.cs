namespace Platform.Storage;

/// <summary>One change of a batch: the key's new value, or none when the key is deleted.</summary>
public readonly record struct PrefChange(string Key, PrefValue? Value);
