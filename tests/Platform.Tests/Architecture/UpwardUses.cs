using Microsoft.CodeAnalysis;

namespace Platform.Tests.Architecture;

/// <summary>A use, at a line of a file in <paramref name="Folder"/>, of a symbol declared in <paramref name="Above"/>.</summary>
public sealed record UpwardUse(string File, int Line, string Folder, string Symbol, string Above)
{
    public override string ToString() => $"{File}:{Line} ({Folder}) uses {Symbol} ({Above})";
}

/// <summary>The uses of a symbol declared in a folder above the user's, in any of the layer orders.</summary>
public static class UpwardUses
{
    public static IEnumerable<UpwardUse> Of(Compilation compilation, IReadOnlyList<Layering> orders) =>
        compilation.SyntaxTrees.AsParallel().AsOrdered().SelectMany(tree => In(compilation.GetSemanticModel(tree), orders).Distinct());

    private static IEnumerable<UpwardUse> In(SemanticModel model, IReadOnlyList<Layering> orders)
    {
        var user = model.SyntaxTree.FilePath;
        foreach (var order in orders)
        {
            var below = order.LayerOf(user);
            if (below < 0)
            {
                continue;
            }

            foreach (var (at, used) in SymbolUses.In(model))
            {
                var layer = Layer(order, used);
                if (layer > below)
                {
                    var line = at.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    yield return new(user, line, order.Name(below), used.ToDisplayString(), order.Name(layer));
                }
            }
        }
    }

    /// <summary>The lowest layer that declares the symbol: a partial type is as low as its lowest part.</summary>
    private static int Layer(Layering order, ISymbol symbol)
    {
        var layers = symbol.Locations
            .Where(location => location.IsInSource)
            .Select(location => order.LayerOf(location.SourceTree!.FilePath))
            .Where(layer => layer >= 0)
            .ToList();
        return layers.Count == 0 ? -1 : layers.Min();
    }
}
