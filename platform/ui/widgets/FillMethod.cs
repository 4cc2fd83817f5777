namespace Platform.Ui;

public enum FillMethod
{
    /// <summary>Fills along x; origin 0 starts at the left edge, 1 at the right.</summary>
    Horizontal,

    /// <summary>Fills along y; origin 0 starts at the bottom edge, 1 at the top.</summary>
    Vertical,
}
