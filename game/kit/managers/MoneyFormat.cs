using System.Globalization;

namespace Game.Kit.Managers;

/// <summary>
/// Money as the kit shows it: plain below 1000, else the leading group of three digits, a ".", the
/// next two digits (cut, never rounded) and a blank with the suffix of its size: 12345 is
/// "12.34 K", 2147483647 is "2.14 B".
/// </summary>
public static class MoneyFormat
{
    private static readonly string[] Suffixes = [UIManager.underThousand, UIManager.thousand, UIManager.million, UIManager.billion, UIManager.trillion];

    public static string Format(int money)
    {
        // In 64 bits, so that the magnitude of int.MinValue exists.
        var magnitude = Math.Abs((long)money);
        if (magnitude < 1000)
        {
            return money.ToString(CultureInfo.InvariantCulture);
        }

        var group = 0;
        var divisor = 1L;
        while (magnitude / divisor >= 1000)
        {
            divisor *= 1000;
            group++;
        }

        var lead = magnitude / divisor;
        var twoDigits = magnitude % divisor / (divisor / 100);
        var sign = money < 0 ? "-" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{lead}.{twoDigits:00} {Suffixes[group]}");
    }
}
