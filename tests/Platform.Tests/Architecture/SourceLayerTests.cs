/*
 * Compiles the production projects through SourceProjects and holds their folders to the orders in
 * Layering. The first test guards the others, since uses are found through the compiler's binding
 * and code with errors may not bind. Two tests share one lazy scan for upward uses and check it
 * against the Tangled list from both sides.
 */
namespace Platform.Tests.Architecture;

/// <summary>The production folders are layers, checked on the compiler's own binding of their sources.</summary>
public class SourceLayerTests
{
    [Fact]
    public void TheProductionSourcesCompileHereAsInTheBuild()
    {
        var errors = SourceProjects.All
            .SelectMany(compilation => compilation.GetDiagnostics())
            .Where(diagnostic => diagnostic.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error)
            .Select(diagnostic => diagnostic.ToString());

        None(errors);
    }

    [Fact]
    public void EverySourceFolderUnderALayerOrderHasItsPlaceInIt()
    {
        // A file can fall under several orders, such as one in platform/ui, and needs a place in
        // each.
        var unplaced = Layering.All
            .SelectMany(order => SourceProjects.All
                .SelectMany(compilation => compilation.SyntaxTrees)
                .Select(tree => tree.FilePath)
                .Where(file => SourceProjects.Within(file, order.Root) && order.LayerOf(file) < 0)
                .Select(file => $"{Path.GetDirectoryName(file)} in {order.Root}"))
            .Distinct()
            .Order();

        None(unplaced);
    }

    /// <summary>
    /// Static and lazy, so the scan runs once however many tests read it.
    /// </summary>
    private static readonly Lazy<List<UpwardUse>> Upward = new(() => [.. SourceProjects.All.SelectMany(compilation => UpwardUses.Of(compilation, Layering.All))]);

    [Fact]
    public void NoFolderUsesOneAboveIt()
    {
        None(Upward.Value.Where(use => !Layering.Tangled.Contains((use.Folder, use.Above))).Select(use => use.ToString()));
    }

    [Fact]
    public void EveryTangleStillListedIsStillThere()
    {
        // The reverse check: an entry whose use is gone must be deleted, or it would quietly
        // permit that use again.
        None(Layering.Tangled
            .Where(tangle => !Upward.Value.Any(use => (use.Folder, use.Above) == tangle))
            .Select(tangle => $"{tangle.Folder} no longer uses {tangle.Above}"));
    }

    /// <summary>Fails listing every finding, not the first few.</summary>
    private static void None(IEnumerable<string> findings)
    {
        var all = findings.ToList();
        Assert.True(all.Count == 0, string.Join(Environment.NewLine, all));
    }
}
