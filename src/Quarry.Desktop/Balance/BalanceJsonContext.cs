using System.Text.Json.Serialization;

namespace Quarry.Desktop.Balance;

/// <summary>The JSON a player's process writes for the report, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(PlayerRecord))]
internal sealed partial class BalanceJsonContext : JsonSerializerContext;
