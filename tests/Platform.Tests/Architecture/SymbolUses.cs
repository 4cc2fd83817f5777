using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Platform.Tests.Architecture;

/// <summary>
/// Every symbol a syntax tree uses, as the compiler binds it: names and member accesses (constants
/// and <c>nameof</c> included), types wherever they are written (type arguments, constraints, base
/// lists, <c>using static</c>, attributes), the types of values, and what the compiler calls without
/// a name: constructors of <c>new()</c>, operators, conversions, enumerators, deconstructors, awaiters.
/// Generic uses count as uses of their definitions and of their type arguments.
/// </summary>
public static class SymbolUses
{
    public static IEnumerable<(SyntaxNode At, ISymbol Used)> In(SemanticModel model) =>
        model.SyntaxTree.GetRoot().DescendantNodes()
            .SelectMany(node => Bound(model, node).SelectMany(Definitions).Select(used => (node, used)));

    private static IEnumerable<ISymbol?> Bound(SemanticModel model, SyntaxNode node)
    {
        if (node is ExpressionSyntax or AttributeSyntax or ConstructorInitializerSyntax or PrimaryConstructorBaseTypeSyntax or OrderingSyntax or SelectOrGroupClauseSyntax)
        {
            var info = model.GetSymbolInfo(node);
            yield return info.Symbol;
            foreach (var candidate in info.CandidateSymbols)
            {
                yield return candidate;
            }
        }

        if (node is ExpressionSyntax expression)
        {
            var type = model.GetTypeInfo(expression);
            yield return type.Type;
            yield return type.ConvertedType;
            yield return model.GetConversion(expression).MethodSymbol;
        }

        switch (node)
        {
            case CommonForEachStatementSyntax loop:
                var each = model.GetForEachStatementInfo(loop);
                yield return each.GetEnumeratorMethod;
                yield return each.MoveNextMethod;
                yield return each.CurrentProperty;
                yield return each.ElementType;
                break;
            case AssignmentExpressionSyntax { Left: TupleExpressionSyntax or DeclarationExpressionSyntax } assignment:
                yield return model.GetDeconstructionInfo(assignment).Method;
                break;
            case AwaitExpressionSyntax wait:
                var awaited = model.GetAwaitExpressionInfo(wait);
                yield return awaited.GetAwaiterMethod;
                yield return awaited.GetResultMethod;
                break;
        }
    }

    /// <summary>The declared symbols a bound symbol stands for: the definition of a generic use and its
    /// type arguments, the element of an array, the target of an alias.</summary>
    private static IEnumerable<ISymbol> Definitions(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null or INamespaceSymbol or ITypeParameterSymbol or IDiscardSymbol or IPreprocessingSymbol:
                yield break;
            case IAliasSymbol alias:
                foreach (var target in Definitions(alias.Target))
                {
                    yield return target;
                }

                yield break;
            case IArrayTypeSymbol array:
                foreach (var element in Definitions(array.ElementType))
                {
                    yield return element;
                }

                yield break;
            case IPointerTypeSymbol pointer:
                foreach (var pointed in Definitions(pointer.PointedAtType))
                {
                    yield return pointed;
                }

                yield break;
            case INamedTypeSymbol type:
                foreach (var argument in type.TypeArguments.SelectMany(Definitions))
                {
                    yield return argument;
                }

                yield return type.OriginalDefinition;
                yield break;
            case IMethodSymbol method:
                foreach (var argument in method.TypeArguments.SelectMany(Definitions))
                {
                    yield return argument;
                }

                yield return (method.ReducedFrom ?? method).OriginalDefinition;
                yield break;
            default:
                yield return symbol.OriginalDefinition;
                yield break;
        }
    }
}
