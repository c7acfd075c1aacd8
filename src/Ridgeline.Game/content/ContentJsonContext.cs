using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ridgeline.Game;

/// <summary>Reads the content files; unknown names are errors so a typo never goes unnoticed.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(WeaponCatalogFile))]
[JsonSerializable(typeof(CompanionCatalogFile))]
[JsonSerializable(typeof(ModeCatalogFile))]
[JsonSerializable(typeof(DropCatalogFile))]
[JsonSerializable(typeof(EpisodeCatalogFile))]
[JsonSerializable(typeof(MapLayout))]
[JsonSerializable(typeof(SuperPowerCatalogFile))]
[JsonSerializable(typeof(OptionsCatalogFile))]
[JsonSerializable(typeof(TeamTuning))]
[JsonSerializable(typeof(GameTuning))]
[JsonSerializable(typeof(DifficultyCatalogFile))]
[JsonSerializable(typeof(TierHitRatesFile))]
[JsonSerializable(typeof(FirstRunContent))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
