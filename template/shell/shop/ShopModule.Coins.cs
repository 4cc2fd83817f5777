/*
 * Changes the coin balance by a signed amount, saves it on request and then raises the event,
 * using arithmetic that stops at its limits instead of wrapping.
 */
namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>Changes the balance, never below 0 and never past the largest balance; 0 does nothing.</summary>
    public void IncrementCoins(long amount, bool saveChanges)
    {
        if (amount == 0)
        {
            return;
        }

        saveData.coins = SaturatingBalance(saveData.coins, amount);
        if (saveChanges)
        {
            SaveSettings();
        }

        IncrementCoinEvent?.Invoke();
    }

    internal static long SaturatingBalance(long balance, long amount)
    {
        long sum;
        try
        {
            sum = checked(balance + amount);
        }
        catch (OverflowException)
        {
            // A sum overflows only when both signs agree, so the sign of the amount tells which
            // end was passed.
            sum = amount > 0 ? long.MaxValue : 0;
        }

        // Covers the plain shortfall, which does not overflow: 10 coins and an amount of -25 sum
        // to -15 and give 0.
        return Math.Max(0, sum);
    }
}
