/*
 * Tests `LoadedLibrarySymbols.Find`, which takes the address and name of one exported function and
 * looks up others by name. Where a wanted function is exported too, the loader's own address is
 * the expected answer; for failures, the result must be null with a reason in `problem`.
 */
using System.Runtime.InteropServices;
using Desktop;
using Raylib_cs;

namespace App.Tests;

/// <summary>Functions found in a loaded library's full symbol table, checked against where the loader put the ones it exports.</summary>
public sealed class LoadedLibrarySymbolsTests
{
    private static readonly nint DrawingLibrary = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);

    [Fact]
    public void AFunctionIsFoundWhereTheLoaderPutItAndAHiddenOneIsFoundToo()
    {
        // Results come back in the order of the wanted names, so index 0 is `CloseWindow` and
        // index 1 the hidden function.
        var found = LoadedLibrarySymbols.Find(Export(DrawingLibrary, "InitWindow"), "InitWindow", ["CloseWindow", "glfwSetKeyCallback"], out var problem);

        Assert.True(found is not null, problem);
        Assert.Equal(Export(DrawingLibrary, "CloseWindow"), found[0]);
        Assert.NotEqual(0, found[1]);
        // Confirms that the loader can't find this function, so the address above can't have come
        // from the export table.
        Assert.Throws<EntryPointNotFoundException>(() => NativeLibrary.GetExport(DrawingLibrary, "glfwSetKeyCallback"));
    }

    /// <summary>
    /// The shift of 16 moves the address away from where `InitWindow` really lies, so it
    /// contradicts the name passed with it. The other two rows pass a true address and fail on the
    /// wanted name or the library's symbols.
    /// </summary>
    [Theory]
    [InlineData("raylib", "InitWindow", 16, "NoOther", "does not match the library in memory")]
    [InlineData("raylib", "InitWindow", 0, "NoSuchFunction", "holds no NoSuchFunction")]
    [InlineData("libc.so.6", "dladdr", 0, "malloc", "has no symbol table")]
    public void ALibraryThatCannotTellGivesNothingAndSaysWhy(string library, string exported, int shift, string wanted, string reason)
    {
        // "raylib" is only a label here for the handle already loaded; other names go to the
        // loader as they stand.
        var handle = library == "raylib" ? DrawingLibrary : NativeLibrary.Load(library);

        var found = LoadedLibrarySymbols.Find(Export(handle, exported) + shift, exported, [wanted], out var problem);

        Assert.Null(found);
        Assert.Contains(reason, problem);
    }

    private static nint Export(nint library, string name) => NativeLibrary.GetExport(library, name);
}
