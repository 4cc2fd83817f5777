using Platform.Mathematics;

namespace Game.Workshop;

/// <summary>The colours of the garage's paint and wheel buttons, by number: 1 yellow, 2 blue, 3 red, 4 green, 5 magenta.</summary>
public static class GaragePalette
{
    public const int FirstNumber = 1;
    public const int LastNumber = 5;

    private static readonly Rgba[] Colours =
    [
        new(1f, 235f / 255f, 4f / 255f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
    ];

    /// <summary>The colour of a number from 1 to 5; false for any other number, which selects no colour.</summary>
    public static bool TryGet(int number, out Rgba colour)
    {
        if (number is < FirstNumber or > LastNumber)
        {
            colour = default;
            return false;
        }

        colour = Colours[number - FirstNumber];
        return true;
    }
}
