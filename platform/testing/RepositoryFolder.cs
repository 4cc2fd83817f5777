namespace Platform.Testing;

/// <summary>The checkout the tests run from: the folder holding the solution, found upwards from the test's output.</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "CarWorkshop.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No CarWorkshop.slnx above {AppContext.BaseDirectory}.");
    }
}
