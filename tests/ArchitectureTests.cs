/*
 * Keeps dependencies in the game's assembly running one way. The layer and stage tests hand a
 * namespace and the names forbidden to it to AssertBlind, which inspects the compiled types; the
 * SDL test looks at assembly references instead.
 */
using NetArchTest.Rules;
using Tavi.Game;

namespace Tavi.Tests;

public class ArchitectureTests
{
    private const string Toolkit = "Tavi.Game.Toolkit", Services = "Tavi.Game.Services", Shell = "Tavi.Game.Shell";
    private const string Furniture = "Tavi.Game.Furniture", Stages = "Tavi.Game.Stages";

    /// <summary>
    /// Each row gives a layer, then what it must not depend on. Services and Shell are not barred
    /// from each other, and Stages needs no row as nothing lies above it.
    /// </summary>
    [Theory]
    [InlineData(Toolkit, Services, Shell, Furniture, Stages)]
    [InlineData(Services, Furniture, Stages)]
    [InlineData(Shell, Furniture, Stages)]
    [InlineData(Furniture, Stages)]
    public void ArrowsPointOneWay(string layer, params string[] above) => AssertBlind(layer, above);

    [Fact]
    public void StagesNeverSeeEachOther()
    {
        // The stages are read from the assembly, so a new namespace under Stages is checked
        // without being listed here.
        var stages = typeof(SceneCatalogue).Assembly.GetTypes().Select(type => type.Namespace ?? "")
            .Where(name => name.StartsWith(Stages, StringComparison.Ordinal)).ToHashSet();
        foreach (var stage in stages) AssertBlind(stage, [.. stages.Except([stage]), typeof(SceneCatalogue).FullName!]);
    }

    [Fact]
    public void OnlyTheDesktopSeesSdl() => Assert.DoesNotContain(
        new[] { typeof(Runtime), typeof(SceneCatalogue) }.SelectMany(type => type.Assembly.GetReferencedAssemblies()),
        reference => reference.Name!.Contains("SDL"));

    /// <summary>
    /// A result without a list of failing types counts as empty; otherwise the failed assertion
    /// shows the offending names.
    /// </summary>
    private static void AssertBlind(string layer, string[] others) => Assert.Empty(
        Types.InAssembly(typeof(SceneCatalogue).Assembly).That().ResideInNamespace(layer)
            .ShouldNot().HaveDependencyOnAny(others).GetResult().FailingTypeNames ?? []);
}
