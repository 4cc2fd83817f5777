using Platform.Storage;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    private SaveData? saveData;

    /// <summary>Raised when <see cref="IncrementCoins"/> changed the balance.</summary>
    public event Action? IncrementCoinEvent;

    /// <summary>The name of a scene dedicated to the shop; empty while the shop is shown as a menu over the current scene, as it is before any configuration names one.</summary>
    internal string? ShopScene { get; set; }

    internal static string SavePath => DataFolder.FilePath(SaveData.FileName);

    /// <summary>The coin balance.</summary>
    public long Coins => Data.coins;

    private SaveData Data => saveData ??= SaveData.Load(SavePath);

    /// <summary>Adds <paramref name="amount"/> coins (a negative amount takes them, never below 0), writing the file when asked; 0 changes nothing.</summary>
    public void IncrementCoins(long amount, bool saveChanges)
    {
        if (amount == 0)
        {
            return;
        }

        var data = Data;
        data.coins = amount < 0 ? Math.Max(0, data.coins + amount) : SaturatingAdd(data.coins, amount);
        if (saveChanges)
        {
            SaveData.Save(SavePath, data);
        }

        IncrementCoinEvent?.Invoke();
    }

    private static long SaturatingAdd(long balance, long amount) => balance > long.MaxValue - amount ? long.MaxValue : balance + amount;
}
