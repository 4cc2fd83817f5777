namespace App.Scenes.Kit;

/// <summary>The layers the kit sample puts its pieces on.</summary>
public static class KitLayers
{
    public const int Goal = 8;
    public const int Hazard = 9;

    /// <summary>Drawn only by the overlay camera of the goal arrow.</summary>
    public const int Arrow = 10;
}
