using System.Text.Json.Serialization;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Services;

/// <summary>The layouts of the records the services read and store: the catalogue, the films' manifest, the
/// localization documents and the narrations.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(DLCCollectionProperties))]
[JsonSerializable(typeof(WebVideoManager.WebManifestList))]
[JsonSerializable(typeof(LocalizationData))]
[JsonSerializable(typeof(SyncInfoPreset))]
public sealed partial class ServiceRecords : JsonSerializerContext;
