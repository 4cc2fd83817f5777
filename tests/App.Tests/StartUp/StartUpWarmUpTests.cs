/*
 * Checks that the warm-up for a start scene changes neither the data folder nor the preferences in
 * memory, by planting a stored and an unsaved value and comparing both afterwards.
 */
using App.Scenes;
using Platform.Storage;
using Platform.Tests;

namespace App.Tests;

/// <summary>The serialisers warmed while the window opens: a head start that must leave no trace.</summary>
public sealed class StartUpWarmUpTests : RuntimeTest
{
    [Theory]
    [InlineData(StartScenes.Garage)]
    [InlineData(StartScenes.TemplateSample)]
    public void WarmingUpWritesNoFileAndLeavesThePreferencesAsTheyWere(string scene)
    {
        File.WriteAllText(Path.Combine(DataDirectory, Preferences.FileName), """{"Ints":{"level":4}}""");
        Assert.Equal(4, Preferences.GetInt("level"));
        // Left unsaved on purpose: if the warm-up saved, the file comparison below would fail.
        Preferences.SetInt("coins", 30);

        StartUpWarmUp.Run(scene);

        Assert.Equal([Preferences.FileName], Directory.GetFileSystemEntries(DataDirectory).Select(Path.GetFileName));
        Assert.Equal("""{"Ints":{"level":4}}""", File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)));
        // Saving only now writes out what memory holds, exposing any value the warm-up dropped or
        // added.
        Preferences.Save();
        var saved = File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName));
        Assert.Contains("\"coins\": 30", saved, StringComparison.Ordinal);
        Assert.Contains("\"level\": 4", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("volume", saved, StringComparison.Ordinal);
        Assert.Empty(Log.Lines);
    }
}
