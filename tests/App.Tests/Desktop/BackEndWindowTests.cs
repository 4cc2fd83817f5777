/*
 * Renders a small fixed scene in a real window and checks single pixels of the screenshots. The
 * constructor opens the window and builds two cameras, four quads and a component that draws
 * through the draw list; each test may then change something, and `Shoot` steps one frame and
 * reads the picture back. Expected colours are sampled at fractions of the picture with y pointing
 * up, so a flipped or mirrored image lands on the wrong colour.
 */
using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Quality;
using Platform.Rendering;

namespace App.Tests;

/// <summary>
/// The window back end in this process, on a scene made to be read back from screenshots: white
/// ambient light and no lamp, so every surface shows exactly its material colour.
/// </summary>
public sealed class BackEndWindowTests : IDisposable
{
    private const int OverlayLayer = 7;
    private readonly TestWindow? window;
    /// <summary>
    /// Kept in a field because the quad on the right shows this same instance, which lets a test
    /// repaint it after it has been drawn.
    /// </summary>
    private readonly Texture painted = Texture.Filled(4, 4, Rgba.Red, "Painted");

    public BackEndWindowTests()
    {
        // Without a display no window is opened and no scene built; `window` stays null, which
        // `Dispose` accepts.
        if (!WindowFactAttribute.HasDisplay)
        {
            return;
        }

        window = new TestWindow();
        BuildScene();
    }

    [WindowFact]
    public void CamerasOverlaysCullingAndTheDrawListReachTheScreenTheRightWayRound()
    {
        Assert.NotNull(window);
        var image = Shoot("first.png");

        AssertSceneColours(image);
        Assert.Equal((540, 960), window!.Host.SceneResolution);
    }

    [WindowFact]
    public void ALowerQualityLevelDrawsTheCamerasAtItsRenderScaleTheRightWayRound()
    {
        Assert.NotNull(window);
        // Above the middle only, so a picture upside down shows.
        Quad("Top", new Vector3(0f, 1.5f, 0f), 0.4f, Rgba.Yellow);
        // Starts at index 1, "High", so the decrease lands on "Low" with scale 0.5, and the 540 by
        // 960 scene becomes 270 by 480. The screenshot must still have the window's full size.
        QualitySettings.SetLevels([new("Low", 0.5f), new("High", 1f)], 1);
        QualitySettings.DecreaseLevel(applyExpensiveChanges: true);

        var image = Shoot("low.png");

        Assert.Equal((270, 480), window!.Host.SceneResolution);
        Assert.Equal((540, 960), (image.Width, image.Height));
        AssertSceneColours(image);
        Assert.Equal((255, 235, 4), Colour(image, 0.5f, 0.76f));
        // The mirror image of the point above (1 - 0.76 = 0.24) has to show the background, or the
        // picture is upside down.
        Assert.Equal((26, 26, 26), Colour(image, 0.5f, 0.24f));
    }

    private static void AssertSceneColours(PngImage image)
    {
        Assert.Equal((255, 0, 0), Colour(image, 0.78f, 0.5f));
        Assert.Equal((0, 0, 255), Colour(image, 0.22f, 0.5f));
        Assert.Equal((0, 255, 0), Colour(image, 0.5f, 0.5f));
        // Just below the green quad the wall must still be white: the overlay camera, whose clear
        // colour is black, may not wipe what the main camera drew.
        Assert.Equal((255, 255, 255), Colour(image, 0.5f, 0.42f));
        Assert.Equal((255, 0, 255), Colour(image, 0.02f, 0.99f));
        Assert.Equal((26, 26, 26), Colour(image, 0.5f, 0.1f));
        Assert.Equal((0, 255, 255), image.Pixel(20, image.Height - 20));
        // The cyan bar is 80 wide but clipped at 40, so x = 20 is cyan and x = 60 shows the main
        // camera's clear colour, 0.1 of 255 rounded to 26.
        Assert.Equal((26, 26, 26), image.Pixel(60, image.Height - 20));
    }

    [WindowFact]
    public void ATexturePaintedInCodeIsUploadedAgain()
    {
        Assert.NotNull(window);
        // Draws the texture once while it is still red; without this frame the first upload would
        // already hold the new colour and the test would prove nothing about a second one.
        Shoot("before.png");

        painted.Fill(new Rgba(1f, 1f, 0f));
        var image = Shoot("after.png");

        Assert.Equal((255, 255, 0), Colour(image, 0.78f, 0.5f));
    }

    public void Dispose() => window?.Dispose();

    /// <summary>
    /// Turns a fraction of the picture, counted from the bottom, into a pixel counted from the top.
    /// In a 540 by 960 image, (0.02, 0.99) becomes column 10, row 9, inside the magenta corner
    /// square.
    /// </summary>
    private static (byte, byte, byte) Colour(PngImage image, float x, float yUp) =>
        image.Pixel((int)(x * (image.Width - 1)), (int)((1f - yUp) * (image.Height - 1)));

    private PngImage Shoot(string name)
    {
        var path = Path.Combine(window!.Folder, name);
        // The request has to come before the step, since that one frame must write the file which
        // is read straight afterwards.
        ScreenCapture.Request(path);
        window!.Host.Step();
        return PngImage.Read(path);
    }

    private void BuildScene()
    {
        Lighting.Ambient = Rgba.White;
        var main = View("Main", new Rgba(0.1f, 0.1f, 0.1f));
        // The two masks are complements: the main camera draws every layer but 7, the overlay only
        // layer 7, so no quad is drawn by both.
        main.CullingMask = ~(1 << OverlayLayer);
        var overlay = View("Overlay", Rgba.Black);
        overlay.Role = CameraRole.Overlay;
        overlay.CullingMask = 1 << OverlayLayer;
        main.OverlayStack.Add(overlay);

        // The material itself is white, so red on this quad can only come from the texture.
        Quad("Right", new Vector3(0.9f, 0f, 0f), 0.6f, Rgba.White).SharedMaterial!.MainTexture = painted;
        Quad("Left", new Vector3(-0.9f, 0f, 0f), 0.6f, Rgba.Blue);
        Quad("Wall", new Vector3(0f, 0f, 1f), 1.2f, Rgba.White);
        // Lies at z = 2, behind the wall at z = 1 as seen from the cameras at z = -5. Green in the
        // centre therefore shows that the overlay is drawn over the main picture regardless of its
        // depth.
        Quad("Behind the wall", new Vector3(0f, 0f, 2f), 0.5f, Rgba.Green).Object.Layer = OverlayLayer;
        new SceneObject("Corner").AddComponent<CornerMark>();
    }

    private static Camera View(string name, Rgba clear)
    {
        var target = new SceneObject(name);
        target.Transform.Position = new Vector3(0f, 0f, -5f);
        var camera = target.AddComponent<Camera>();
        camera.ClearColor = clear;
        return camera;
    }

    private static MeshRenderer Quad(string name, Vector3 position, float size, Rgba colour)
    {
        var target = new SceneObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad(size, size);
        renderer.SharedMaterial = Material.Lit(colour, name);
        return renderer;
    }

    /// <summary>Through the draw list: a magenta square in the top-left corner, and in the bottom-left a cyan bar clipped to its left half.</summary>
    private sealed class CornerMark : Component
    {
        /// <summary>
        /// Queues its shapes anew each frame. The clip is popped again so that it covers the cyan
        /// bar alone.
        /// </summary>
        protected override void OnEveryFrame()
        {
            var list = ScreenDrawList.Current;
            list.AddRect(new ScreenRect(0f, Screen.Height - 40f, 40f, 40f), Rgba.Magenta);
            list.PushClip(new ScreenRect(0f, 0f, 40f, 40f));
            list.AddRect(new ScreenRect(0f, 0f, 80f, 40f), new Rgba(0f, 1f, 1f));
            list.PopClip();
        }
    }
}
