namespace Platform.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel whatever the screen size.</summary>
    ConstantPixels,

    /// <summary>Canvas units follow the screen's size relative to the reference resolution.</summary>
    ScaleWithScreen,
}
