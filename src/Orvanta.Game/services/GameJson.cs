using System.Text.Json.Serialization;

namespace Orvanta.Game;

/// <summary>The game's own JSON, with its code written at build time rather than made while it runs.</summary>
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class GameJson : JsonSerializerContext;
