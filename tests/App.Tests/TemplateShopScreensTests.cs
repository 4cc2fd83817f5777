using Platform.Device;
using Platform.Storage;
using Platform.Testing;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The template sample's shop drawn in a real window: the paint tab with locked and owned colours
/// and a try-on, the rim tab mid-lottery, and the rank bar at a rank-up. The pictures are kept
/// next to the test assembly (screens/shop-SIZE-STEP.png) for a person to look at; the test checks
/// that each is a many-coloured picture.
/// </summary>
public sealed class TemplateShopScreensTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("shop-screens-").FullName;
    private TestWindow? window;
    private HeadlessHost? frames;

    [WindowFact]
    public void The_shop_tabs_lottery_and_rank_up_look_like_a_game_in_portrait() => Play(540, 960);

    [WindowFact]
    public void The_shop_tabs_lottery_and_rank_up_look_like_a_game_in_landscape() => Play(1024, 600);

    public void Dispose()
    {
        window?.Dispose();
        TemplateRuntime.Reset();
        DataFolder.Override(null);
        Directory.Delete(data, recursive: true);
    }

    private void Play(int width, int height)
    {
        frames = new HeadlessHost();
        window = new TestWindow(width, height, input: frames.Injector);
        DataFolder.Override(data);
        var sample = new TemplateSampleDriver(frames);
        var shop = new TemplateShopDriver(frames);
        var size = $"{width}x{height}";
        sample.Start();
        TemplateSampleDriver.Level.AddCoinsForTester(200);
        sample.Wait(0.5f);
        sample.TapButton(App.Scenes.Template.TemplateShopUi.ShopButtonName);
        sample.Wait(0.8f);
        shop.TapCell("paint_blue");
        shop.TapBuy();
        sample.Wait(2f);
        shop.TapCell("paint_teal");
        sample.Wait(0.3f);
        Shoot(size, "1-paint");
        shop.TapCell("paint_green");
        shop.TapBuy();
        sample.Wait(0.75f);
        Shoot(size, "2-rank-up");
        sample.Wait(1.5f);
        shop.TapTab(1);
        shop.TapBuy();
        sample.Wait(1.2f);
        Shoot(size, "3-lottery");
    }

    private void Shoot(string size, string step)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"shop-{size}-{step}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        frames!.Step();
        var image = PngImage.Read(path);
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                colours.Add(image.Pixel(x, y));
            }
        }

        Assert.True(colours.Count > 20, $"{Path.GetFileName(path)} shows only {colours.Count} colours");
    }
}
