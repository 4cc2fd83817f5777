using System.Collections.Immutable;
using System.Reflection;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Platform.Testing;

namespace Platform.Tests.Architecture;

/// <summary>
/// The production projects, compiled from their sources as the build compiles them: each against
/// the framework's reference assemblies, its packages and the compilations of the projects it
/// references. Syntax trees are named by their path from the repository's root.
/// </summary>
public static class SourceProjects
{
    /// <param name="Packages">An assembly of each package the project references, and of the packages those
    /// need in a newer version than the framework's, as loaded by these tests.</param>
    private sealed record Project(string Name, string File, string[] Folders, string[] Left, string[] References, Assembly[] Packages);

    /// <summary>The folders of each project as its csproj's Compile items make them: the test support
    /// and the shell sit inside the folders of projects they are not compiled into.</summary>
    private static readonly Project[] Projects =
    [
        new("Platform", "platform/Platform.csproj", ["platform"], ["platform/testing"], [], []),
        new("Platform.Testing", "platform/testing/Platform.Testing.csproj", ["platform/testing"], [], ["Platform"], []),
        new("Template", "template/Template.csproj", ["template"], ["template/shell"], ["Platform"], []),
        new(
            "TemplateShell",
            "template/shell/TemplateShell.csproj",
            ["template/shell"],
            [],
            ["Platform", "Template"],
            [typeof(System.Formats.Nrbf.NrbfDecoder).Assembly, typeof(System.Reflection.Metadata.MetadataReader).Assembly]),
        new("Game", "game/Game.csproj", ["game"], [], ["Platform", "Template"], []),
        new("Desktop", "desktop/Desktop.csproj", ["desktop"], [], ["Platform"], [typeof(Raylib_cs.Raylib).Assembly]),
        new("Tools", "tools/Tools.csproj", ["tools"], [], ["Platform", "Template"], []),
        new(
            "App",
            "app/App.csproj",
            ["app"],
            [],
            ["Platform", "Desktop", "Template", "TemplateShell", "Game", "Tools"],
            [typeof(Raylib_cs.Raylib).Assembly, typeof(System.Formats.Nrbf.NrbfDecoder).Assembly, typeof(System.Reflection.Metadata.MetadataReader).Assembly]),
    ];

    /// <summary>The SDK's implicit usings for a library project.</summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly Lazy<ImmutableArray<CSharpCompilation>> Compiled = new(CompileAll);

    public static string Root => RepositoryFolder.Root;

    public static ImmutableArray<CSharpCompilation> All => Compiled.Value;

    private static ImmutableArray<CSharpCompilation> CompileAll()
    {
        var pack = FrameworkPack();
        var framework = Directory.EnumerateFiles(Path.Combine(pack, "ref", TargetFramework), "*.dll")
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToArray();
        var generators = Generators(Path.Combine(pack, "analyzers", "dotnet", "cs"));
        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var done = new Dictionary<string, CSharpCompilation>();
        foreach (var project in Projects)
        {
            var trees = project.Folders
                .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
                .Select(Relative)
                .Where(path => !project.Left.Any(left => Within(path, left)) && !path.Contains("/obj/") && !path.Contains("/bin/"))
                .Order(StringComparer.Ordinal)
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(Root, path)), parse, path))
                .Append(CSharpSyntaxTree.ParseText(ImplicitUsings + Friends(project), parse, $"{project.Name}.Generated.cs"));
            // A package's assembly takes the place of the framework's one of the same name, as the SDK's conflict resolution does.
            var packaged = project.Packages.Select(package => Path.GetFileName(package.Location)).ToHashSet();
            var references = framework
                .Where(reference => !packaged.Contains(Path.GetFileName(reference.Display!)))
                .Concat(project.Packages.Select(package => (MetadataReference)MetadataReference.CreateFromFile(package.Location)))
                .Concat(project.References.Select(name => done[name].ToMetadataReference()));
            var compilation = CSharpCompilation.Create(project.Name, trees, references, Options(project));
            CSharpGeneratorDriver.Create(generators).WithUpdatedParseOptions(parse).RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
            done[project.Name] = (CSharpCompilation)generated;
        }

        return [.. done.Values];
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies beneath it.</summary>
    public static bool Within(string path, string folder) =>
        path == folder || path.StartsWith(folder + "/", StringComparison.Ordinal);

    private static string TargetFramework => $"net{Environment.Version.Major}.{Environment.Version.Minor}";

    /// <summary>The reference pack of the framework the tests run on, found beside the running runtime.</summary>
    private static string FrameworkPack()
    {
        var runtime = new DirectoryInfo(Path.GetDirectoryName(typeof(object).Assembly.Location)!);
        var pack = Path.Combine(runtime.Parent!.Parent!.Parent!.FullName, "packs", "Microsoft.NETCore.App.Ref", runtime.Name);
        if (!Directory.Exists(Path.Combine(pack, "ref", TargetFramework)))
        {
            throw new DirectoryNotFoundException($"No reference pack for the running framework at {pack}.");
        }

        return pack;
    }

    /// <summary>The source generators the pack gives every C# project (the regular expressions' among them).</summary>
    private static ISourceGenerator[] Generators(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.dll")
            .Select(Assembly.LoadFrom)
            .SelectMany(Loadable)
            .Where(type => !type.IsAbstract && type.GetCustomAttribute<GeneratorAttribute>() is not null)
            .Select(type => Activator.CreateInstance(type) switch
            {
                IIncrementalGenerator incremental => incremental.AsSourceGenerator(),
                var generator => (ISourceGenerator)generator!,
            }),
    ];

    /// <summary>The types of a generator assembly that load without the IDE's assemblies, which the
    /// build's generators do not need.</summary>
    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    /// <summary>The csproj's output type and unsafe switch, as the build reads them.</summary>
    private static CSharpCompilationOptions Options(Project project)
    {
        var file = XDocument.Load(Path.Combine(Root, project.File));
        var exe = file.Descendants("OutputType").Any(type => type.Value == "Exe");
        var unsafeCode = file.Descendants("AllowUnsafeBlocks").Any(allow => allow.Value == "true");
        return new CSharpCompilationOptions(
            exe ? OutputKind.ConsoleApplication : OutputKind.DynamicallyLinkedLibrary,
            nullableContextOptions: NullableContextOptions.Enable,
            allowUnsafe: unsafeCode);
    }

    /// <summary>The csproj's InternalsVisibleTo items, as the SDK writes them into the assembly.</summary>
    private static string Friends(Project project) => string.Concat(
        XDocument.Load(Path.Combine(Root, project.File))
            .Descendants("InternalsVisibleTo")
            .Select(item => $"\n[assembly: System.Runtime.CompilerServices.InternalsVisibleTo(\"{item.Attribute("Include")!.Value}\")]"));

    private static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}
