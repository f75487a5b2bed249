using System.Text.Json.Serialization;

namespace Tavi.Engine;

/// <summary>The layouts of the records the engine stores. Every context of records has the same options.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Preferences.Values))]
internal sealed partial class EngineRecords : JsonSerializerContext;
