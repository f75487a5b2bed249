using System.Text.Json.Serialization;

namespace Tavi.Game.Stages.Constellations;

/// <summary>The layout of the star charts.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(StarChart[]))]
internal sealed partial class SkyRecords : JsonSerializerContext;
