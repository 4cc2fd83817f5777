namespace Platform.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel whatever the screen size.</summary>
    ConstantPixels,

    /// <summary>Canvas units follow the screen's size relative to the reference resolution.</summary>
    ScaleWithScreen,

    /// <summary>The reference rectangle is kept whole on any screen: units scale by the smaller of
    /// the width and height ratios, so a layout authored within it never leaves the screen.</summary>
    FitInside,
}
