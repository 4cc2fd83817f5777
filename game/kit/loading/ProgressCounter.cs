using System.Globalization;

namespace Game.Kit.Loading;

/// <summary>The loaders' counter text: a number followed by "/ 100".</summary>
public static class ProgressCounter
{
    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture) + "/ 100";
}
