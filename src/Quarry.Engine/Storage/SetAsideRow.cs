namespace Quarry.Engine.Storage;

/// <summary>A row of the store file that held no usable entry and was moved to the file's side table; the key as a log line shows it.</summary>
internal readonly record struct SetAsideRow(string Key, string Reason);
