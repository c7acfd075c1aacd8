using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ridgeline.Game;

/// <summary>Reads content/superpowers.json with the same strictness as the other content files.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SuperPowerCatalogFile))]
internal sealed partial class SuperPowerJsonContext : JsonSerializerContext;
