/*
 * Checks that JSON reflection is off in the programs and that the generated serializer contexts
 * share the same options.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavi.Game;

namespace Tavi.Tests.Engine;

/// <summary>Records are read and written only by layouts made at build time, never by reflection.</summary>
public class RecordLayoutTests
{
    [Fact]
    public void EveryProgramHasReflectionSwitchedOff()
    {
        // This switch speaks only for the test process, so the two programs are checked through
        // their runtime configuration files, which must lie beside the tests. The text has to
        // match exactly, including the space after the colon.
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault);
        foreach (var program in new[] { "tavi", "director" })
            Assert.Contains("\"System.Text.Json.JsonSerializer.IsReflectionEnabledByDefault\": false",
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, program + ".runtimeconfig.json")));
    }

    [Fact]
    public void EveryContextOfTheGameLaysOutRecordsAlike()
    {
        var contexts = new[] { typeof(Runtime), typeof(SceneCatalogue) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(JsonSerializerContext)))
            .Select(type => (JsonSerializerContext)type.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!
                .GetValue(null)!)
            .ToList();

        // Assert.All passes on an empty list, so this minimum keeps the test from succeeding when
        // the search finds nothing.
        Assert.True(contexts.Count >= 4, $"Only {contexts.Count} contexts were found.");
        Assert.All(contexts, context => Assert.Equal((true, true, true),
            (context.Options.IncludeFields, context.Options.IgnoreReadOnlyProperties, context.Options.RespectNullableAnnotations)));
    }
}
