using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Architecture;

/// <summary>
/// The folders are layered: plain data below behaviour, behaviour below scenes, scenes and the composition root on
/// top. A namespace cycle is where that order broke; the failure lists the edges inside each cycle.
/// </summary>
public sealed class NamespaceCycleTests
{
    public static TheoryData<string, string> Assemblies => new()
    {
        { typeof(Engine).Assembly.Location, "Furrowline.Platform" },
        { typeof(FurrowlineGame).Assembly.Location, "Furrowline.Game" },
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void NoNamespaceNamesOneThatNamesItBack(string assemblyPath, string namespacePrefix)
    {
        var graph = NamespaceGraph.Read(assemblyPath, namespacePrefix);
        var cycles = graph.Cycles();
        var report = string.Join("\n", cycles.Select(c =>
            $"cycle of {c.Count}: {string.Join(", ", c)}\n  " + string.Join("\n  ", graph.EdgesWithin(c))));
        Assert.True(cycles.Count == 0, $"{namespacePrefix} has {cycles.Count} namespace cycle(s):\n{report}");
    }
}
