using Game.Kit.Feedback;
using Game.Kit.Save;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Kit.Managers;

/// <summary>
/// The wallet: earns and spends money, shows it in the money label and writes it to the
/// preference "CURRENTMONEY" on every change. The money stops at the largest amount rather than
/// wrapping; a spend of a negative amount is refused.
/// </summary>
public class EconomyManager : Component, IDataPersistence
{
    public const string CurrentMoneyKey = "CURRENTMONEY";

    public int currentMoney;

    /// <summary>Raised after every change of the money by <see cref="IncreaseMoney"/> or <see cref="TrySpendMoney"/>.</summary>
    public static event Action? ButtonStatusUpdate;

    public int CurrentMoney
    {
        get => currentMoney;
        set => currentMoney = value;
    }

    /// <summary>Adds 1 to the money; returns the amount added, always 1.</summary>
    public int IncreaseMoney()
    {
        if (currentMoney < int.MaxValue)
        {
            currentMoney++;
        }

        Changed();
        return 1;
    }

    /// <summary>Takes <paramref name="spendAmount"/> when the wallet holds that much. Too little
    /// money plays the not-enough-money sound at the wallet and changes nothing.</summary>
    public bool TrySpendMoney(int spendAmount)
    {
        if (spendAmount < 0)
        {
            Log.Warning($"A spend of {spendAmount} was refused: an amount to spend cannot be negative.");
            return false;
        }

        if (currentMoney < spendAmount)
        {
            Singleton.Require(s => s.AudioPlayer, nameof(TrySpendMoney))
                ?.Play3DClip(AudioType.NOT_ENOUGH_MONEY, Transform.Position, false, 1f, 0f, 1f);
            return false;
        }

        currentMoney -= spendAmount;
        Changed();
        return true;
    }

    public void UpgradeIncome()
    {
    }

    public void SaveData(GameData data) => data.StartingMoney = currentMoney;

    /// <summary>Takes the stored money and shows it.</summary>
    public void LoadData(GameData data)
    {
        currentMoney = data.StartingMoney;
        ShowMoney();
    }

    /// <summary>Forgets the subscribers (for tests that start the runtime afresh).</summary>
    internal static void ResetEvent() => ButtonStatusUpdate = null;

    private void Changed()
    {
        Preferences.SetInt(CurrentMoneyKey, currentMoney);
        ShowMoney();
        ButtonStatusUpdate?.Invoke();
    }

    private void ShowMoney()
    {
        if (Singleton.Require(s => s.UIManager, nameof(EconomyManager)) is { } ui)
        {
            ui.UpdateLettro(ui.cashLtro, currentMoney);
        }
    }
}
