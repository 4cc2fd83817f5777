/*
 * Holds the shared colours as read-only fields, each parsed from its hex text by SceneParts.Hex
 * when the class is first initialised. A mistyped hex text does not throw: that colour turns
 * magenta on screen. Scene code reads these fields directly, so changing one recolours everything
 * built from it.
 */
using Platform.Mathematics;

namespace App.Scenes;

/// <summary>The colours the scenes are dressed in.</summary>
public static class Palette
{
    public static readonly Rgba Floor = SceneParts.Hex("#8C7B6B");
    public static readonly Rgba Wall = SceneParts.Hex("#D9C3A5");
    public static readonly Rgba Trim = SceneParts.Hex("#5E4B3C");
    public static readonly Rgba Turntable = SceneParts.Hex("#3B3F4A");
    public static readonly Rgba TurntableRing = SceneParts.Hex("#F2B134");
    public static readonly Rgba Tyre = SceneParts.Hex("#1E1F22");
    public static readonly Rgba Rim = SceneParts.Hex("#C9CED6");
    public static readonly Rgba Glass = SceneParts.Hex("#2C3E57");
    public static readonly Rgba Bumper = SceneParts.Hex("#2A2A2E");
    public static readonly Rgba Headlight = SceneParts.Hex("#FFF4C2");
    public static readonly Rgba Taillight = SceneParts.Hex("#D7263D");
    public static readonly Rgba Steel = SceneParts.Hex("#7D8793");
    public static readonly Rgba Light = SceneParts.Hex("#FFE9C7");
    public static readonly Rgba Ambient = SceneParts.Hex("#6B5F57");
    public static readonly Rgba Sky = SceneParts.Hex("#F5E6D3");
    public static readonly Rgba Booth = SceneParts.Hex("#35506E");
    /// <summary>Deep enough for white labels at 4.5:1.</summary>
    public static readonly Rgba ButtonFace = SceneParts.Hex("#C2410C");
    public static readonly Rgba ButtonQuiet = SceneParts.Hex("#4A5563");
    public static readonly Rgba RaceFace = SceneParts.Hex("#B91C1C");
    /// <summary>
    /// Fills the progress bar on the boot scene's loading screen, among other uses of the palette.
    /// </summary>
    public static readonly Rgba Accent = SceneParts.Hex("#FF8A3D");

    /// <summary>The backing of every text that stands over the 3D view.</summary>
    public static readonly Rgba Card = SceneParts.Hex("#23263A").WithAlpha(0.92f);
    public static readonly Rgba HintText = SceneParts.Hex("#E6E1D8");
    /// <summary>
    /// ButtonFace was chosen for its contrast with white, so a change here means working out that
    /// ratio again.
    /// </summary>
    public static readonly Rgba ButtonText = Rgba.White;
    /// <summary>
    /// The same hex as BootScene.Backdrop, which keeps its own copy, here at 85% opacity.
    /// </summary>
    public static readonly Rgba PanelBack = SceneParts.Hex("#2B2D42").WithAlpha(0.85f);
    public static readonly Rgba Gold = SceneParts.Hex("#F4C430");
}
