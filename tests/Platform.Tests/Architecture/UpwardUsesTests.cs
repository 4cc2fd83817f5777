/*
 * Checks UpwardUses by compiling two small sources in memory, one placed in a low folder and one
 * in a high folder. Upward parses both, insists that they compile, and returns the uses found
 * under a single layer order. The theory feeds it low sources that each reach the high one in a
 * different way, and the fact turns the dependency round and expects nothing.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Platform.Tests.Architecture;

/// <summary>The finder of upward uses, on a two-folder fixture: every way of naming a symbol counts.</summary>
public class UpwardUsesTests
{
    /// <summary>
    /// The default high source. Its members are the targets of the cases, so renaming one means
    /// changing the matching source and expected symbol in Cases.
    /// </summary>
    private const string High = """
        namespace High;

        public static class Limits
        {
            public const int Most = 3;

            public static int Twice(this int value) => 2 * value;

            public static void Hello() { }
        }

        public interface IMark { }

        public sealed class MarkAttribute : System.Attribute { }

        public sealed class Box { }

        public static class Maker
        {
            public static T Make<T>() where T : new() => new();

            public static System.Collections.Generic.List<Box> Boxes() => [];
        }
        """;

    /// <summary>
    /// Low comes first because a use is reported only when the symbol's layer index is greater than
    /// the user's.
    /// </summary>
    private static readonly Layering Order = new("fixture", ["low", "high"]);

    /// <summary>A way of using the higher folder, the lower folder's source, and the symbol it uses.</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a constant", "class C { const int N = High.Limits.Most; }", "High.Limits.Most" },
        { "a generic constraint", "class C<T> where T : High.IMark { }", "High.IMark" },
        { "nameof", "class C { string N = nameof(High.Limits.Hello); }", "High.Limits.Hello()" },
        { "using static", "using static High.Limits; class C { }", "High.Limits" },
        { "an attribute", "[High.Mark] class C { }", "High.MarkAttribute" },
        { "a type argument", "class C { object N = High.Maker.Make<High.Box>(); }", "High.Box" },
        { "an extension method", "using High; class C { int N = 2.Twice(); }", "High.Limits.Twice(int)" },
        { "the type argument of a value's type", "class C { void M() { var boxes = High.Maker.Boxes(); } }", "High.Box" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALowerFolderNamingAHigherOneIsFound(string way, string low, string used)
    {
        var found = Upward(low);

        // Looks for one match among several, since a single expression yields many uses:
        // High.Maker.Make<High.Box>() also reports Maker and Make.
        Assert.True(found.Any(use => use.Symbol == used), $"{way}: {string.Join("; ", found)}");
    }

    [Fact]
    public void AHigherFolderMayUseALowerOne()
    {
        Assert.Empty(Upward("namespace Low; public static class Base { public const int One = 1; }", "class Top { const int N = Low.Base.One; }"));
    }

    private static List<UpwardUse> Upward(string low, string high = High)
    {
        // The files exist only in memory, but their paths matter: the layer of a user or a symbol
        // is worked out from its tree's file path.
        var trees = new[] { (low, "fixture/low/Low.cs"), (high, "fixture/high/High.cs") }
            .Select(file => CSharpSyntaxTree.ParseText(file.Item1, path: file.Item2));
        var compilation = CSharpCompilation.Create(
            "Fixture",
            trees,
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A source that fails to compile could leave symbols unbound, and the test that expects no
        // uses would then pass for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));
        return [.. UpwardUses.Of(compilation, [Order])];
    }
}
