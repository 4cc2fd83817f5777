using System.Reflection;
using System.Text.Json;
using Platform.Tests.Architecture;

namespace App.Tests;

/// <summary>The runtime's test support (injected input, the memory log, stepping helpers, test
/// counters) is for tests only: nothing that ships may use it, hold it, or carry it in its output.</summary>
public class TestSupportTests
{
    private const string TestSupport = "Platform.Testing";

    [Fact]
    public void NoShippedAssemblyUsesTheRuntimeTestSupport()
    {
        var shipped = Shipped(typeof(App.Scenes.BuildList).Assembly).ToList();
        Assert.Contains(shipped, assembly => assembly.GetName().Name == "Game");

        Assert.DoesNotContain(shipped, assembly => assembly.GetName().Name == TestSupport);
        var holds = shipped
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.Namespace is { } name && (name == TestSupport || name.StartsWith(TestSupport + ".", StringComparison.Ordinal)))
            .Select(type => $"{type.Assembly.GetName().Name} holds {type.FullName}");
        Assert.Empty(holds);

        var uses = shipped
            .SelectMany(assembly => TypeReferences.Of(assembly, used => used.Namespace == TestSupport))
            .Select(pair => $"{pair.User.FullName} uses {pair.Used.FullName}")
            .Distinct();

        Assert.Empty(uses);
    }

    /// <summary>The app's dependency manifest lists what its build output carries: the test support
    /// is not among it, not even as a reference nothing calls.</summary>
    [Fact]
    public void TheAppBuildOutputCarriesNoTestSupport()
    {
        var manifest = Path.Combine(AppContext.BaseDirectory, "App.deps.json");
        using var document = JsonDocument.Parse(File.ReadAllText(manifest));
        var libraries = document.RootElement.GetProperty("libraries").EnumerateObject().Select(library => library.Name).ToList();
        Assert.Contains(libraries, name => name.StartsWith("Platform/", StringComparison.Ordinal));
        Assert.DoesNotContain(libraries, name => name.StartsWith(TestSupport + "/", StringComparison.Ordinal));
    }

    /// <summary>The app and every project assembly it loads (everything but the framework and packages).</summary>
    private static IEnumerable<Assembly> Shipped(Assembly app)
    {
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>([app]);
        while (pending.TryPop(out var assembly))
        {
            if (!seen.Add(assembly.GetName().Name!))
            {
                continue;
            }

            yield return assembly;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                var path = Path.Combine(AppContext.BaseDirectory, reference.Name + ".dll");
                if (File.Exists(path) && !IsPackage(reference.Name!))
                {
                    pending.Push(Assembly.Load(reference));
                }
            }
        }
    }

    private static bool IsPackage(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) || name.StartsWith("Raylib", StringComparison.Ordinal) || name.StartsWith("xunit", StringComparison.OrdinalIgnoreCase);
}
