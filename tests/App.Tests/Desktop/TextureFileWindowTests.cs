/*
 * Runs the window's texture loader on one good image and four bad paths, and checks the result and
 * the error log for each. The cases share a temporary folder made per test instance and deleted in
 * Dispose, after the test's own window has closed.
 */
using Platform.Rendering;
using Platform.Tests.Storage;

namespace App.Tests;

/// <summary>Image files go to the decoders only as regular files read once: a pipe in an image's place would hang the window.</summary>
public sealed class TextureFileWindowTests : IDisposable
{
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    private readonly string folder = Directory.CreateTempSubdirectory("workshop-image-").FullName;

    [WindowFact]
    public void OnlyARegularImageFileIsDecodedAndAnyOtherGivesOneErrorNamingIt()
    {
        using var window = new TestWindow();
        (string Kind, string? Error)[] cases =
        [
            ("a PNG file", null),
            ("fifo", "not a regular file"),
            ("endless", "not a regular file"),
            ("directory", "folder"),
            ("nothing", "does not exist"),
        ];

        foreach (var (kind, error) in cases)
        {
            // The kind doubles as the file name, "a PNG file" becoming a-PNG-file.png. Every path
            // ends in .png, so the extension cannot be what tells the cases apart.
            var path = Path.Combine(folder, kind.Replace(' ', '-') + ".png");
            switch (kind)
            {
                case "a PNG file":
                    File.WriteAllBytes(path, Convert.FromBase64String(OnePixelPng));
                    break;
                case "nothing":
                    break;
                // For the fifo, a loader that simply opened the path would wait for a writer, so
                // that failure shows as a hang rather than a failed assertion.
                default:
                    SpecialFiles.Make(kind, path);
                    break;
            }

            // Clearing the log per case lets Assert.Single count the errors of this load alone.
            window.Log.Clear();
            var texture = TextureFiles.Loader!.Load(path);

            if (error is null)
            {
                Assert.Equal((1, 1), (texture!.Width, texture.Height));
                Assert.Empty(window.Log.Errors);
            }
            else
            {
                Assert.Null(texture);
                var logged = Assert.Single(window.Log.Errors);
                Assert.Contains(path, logged);
                Assert.Contains(error, logged);
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
