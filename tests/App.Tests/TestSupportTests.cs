/*
 * Walks the assembly references from the app outwards and fails if a shipped assembly uses a type
 * of the test support namespace. Each offending pair is reported once, as user and used type.
 */
using System.Reflection;
using Platform.Tests.Architecture;

namespace App.Tests;

/// <summary>The runtime's test support (injected input, the memory log, stepping helpers, test
/// counters) is for tests only: nothing that ships may use it.</summary>
public class TestSupportTests
{
    private const string TestSupport = "Platform.Testing";

    [Fact]
    public void No_shipped_assembly_uses_the_runtime_test_support()
    {
        var shipped = Shipped(typeof(App.Scenes.BuildList).Assembly).ToList();
        // Guards against an empty pass: if the walk stopped reaching Game, the check below would
        // find nothing to complain about.
        Assert.Contains(shipped, assembly => assembly.GetName().Name == "Game");

        // Platform itself is exempt, and the namespace must match exactly.
        var uses = shipped
            .Where(assembly => assembly.GetName().Name != "Platform")
            .SelectMany(assembly => TypeReferences.Of(assembly, used => used.Namespace == TestSupport))
            .Select(pair => $"{pair.User.FullName} uses {pair.Used.FullName}")
            .Distinct();

        Assert.Empty(uses);
    }

    /// <summary>The app and every project assembly it loads (everything but the framework and packages).</summary>
    private static IEnumerable<Assembly> Shipped(Assembly app)
    {
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>([app]);
        while (pending.TryPop(out var assembly))
        {
            // Assemblies often share references, so one can be pushed several times; the name set
            // yields it once and ends cycles.
            if (!seen.Add(assembly.GetName().Name!))
            {
                continue;
            }

            yield return assembly;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                // Only a reference with a dll beside the test assembly is followed.
                var path = Path.Combine(AppContext.BaseDirectory, reference.Name + ".dll");
                if (File.Exists(path) && !IsPackage(reference.Name!))
                {
                    pending.Push(Assembly.Load(reference));
                }
            }
        }
    }

    /// <summary>
    /// Matches by prefix, so System.Text.Json is skipped, along with whatever is reachable only
    /// through it.
    /// </summary>
    private static bool IsPackage(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) || name.StartsWith("Raylib", StringComparison.Ordinal) || name.StartsWith("xunit", StringComparison.OrdinalIgnoreCase);
}
