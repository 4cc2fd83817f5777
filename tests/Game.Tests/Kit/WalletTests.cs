/*
 * Checks spending and earning in the wallet, along with what each should leave behind: the label
 * text, the stored preference, the change event and the refusal sound. Most tests get their rig
 * from Loaded, which lets the normal load finish and then puts the wanted amount in the wallet.
 * The last one uses the plain load to see the label filled in.
 */
using Game.Kit.Managers;
using Platform.Audio;
using Platform.Objects;
using Platform.Storage;

namespace Game.Tests.Kit;

public class WalletTests : KitTest
{
    /// <summary>
    /// A spend of 0 counts as taken and is announced and stored like the others. Negative amounts
    /// are refused without a sound, which is kept for a lack of money; int.MinValue is there
    /// because it has no positive counterpart in an int.
    /// </summary>
    public static TheoryData<int, int, bool, int, bool> Spends => new()
    {
        // money, spend, taken, money after, refusal sound
        { 50, 50, true, 0, false },
        { 50, 51, false, 50, true },
        { 50, 0, true, 50, false },
        { 0, 1, false, 0, true },
        { 50, -5, false, 50, false },
        { 50, int.MinValue, false, 50, false },
        { int.MaxValue, int.MaxValue, true, 0, false },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void ASpendTakesTheAmountOnlyWhenTheWalletHoldsItAndANegativeOneIsRefused(int money, int spend, bool taken, int after, bool sound)
    {
        var rig = Loaded(money);
        var changes = 0;
        // Subscribed after Loaded, so changes made during the set-up are not counted.
        EconomyManager.ButtonStatusUpdate += () => changes++;

        Assert.Equal(taken, rig.Wallet.TrySpendMoney(spend));

        Assert.Equal(after, rig.Wallet.CurrentMoney);
        Assert.Equal(taken ? 1 : 0, changes);
        // The fallback -1 stands for a key that was not written: a refused spend must store
        // nothing.
        Assert.Equal(taken ? after : -1, Preferences.GetInt(EconomyManager.CurrentMoneyKey, -1));
        Assert.Equal(rig.Ui.GetFormattedMoney(after), rig.Ui.cashLtro.Text);
        var refusal = Find.All<AudioSource>().SingleOrDefault(s => s.IsPlaying);
        Assert.Equal(sound, refusal is not null);
        if (refusal is not null)
        {
            Assert.Same(rig.NotEnoughMoney, refusal.Clip);
            Assert.Equal(0f, refusal.Volume);
            Assert.Equal(rig.Wallet.Transform.Position, refusal.Transform.Position);
        }
    }

    [Fact]
    public void ARefusedSpendWithoutAClipReturnsFalseAndSaysSoOnce()
    {
        var rig = Loaded(0, r => r.Audio.audios.Clear());

        Assert.False(rig.Wallet.TrySpendMoney(10));
        Assert.False(rig.Wallet.TrySpendMoney(10));

        // Both spends are refused, but the missing clip is reported only for the first.
        Assert.Single(Log.Errors, e => e.Contains("NOT_ENOUGH_MONEY", StringComparison.Ordinal));
    }

    /// <summary>
    /// At int.MaxValue the money stays where it is instead of wrapping to a negative number, and
    /// the call still returns 1.
    /// </summary>
    [Theory]
    [InlineData(999, 1000, "1.00 K")]
    [InlineData(0, 1, "1")]
    [InlineData(int.MaxValue, int.MaxValue, "2.14 B")]
    public void EarningAddsOneShowsItAndStoresIt(int money, int after, string shown)
    {
        var rig = Loaded(money);

        Assert.Equal(1, rig.Wallet.IncreaseMoney());

        Assert.Equal(after, rig.Wallet.CurrentMoney);
        Assert.Equal(shown, rig.Ui.cashLtro.Text);
        Assert.Equal(after, Preferences.GetInt(EconomyManager.CurrentMoneyKey));
    }

    [Fact]
    public void TheMoneyLabelShowsTheLoadedMoney()
    {
        var rig = KitRig.Load();
        // Before the first frame the label still has the text it was built with.
        Assert.Equal("scene text", rig.Ui.cashLtro.Text);
        Host.Step();

        Assert.Equal("50", rig.Ui.cashLtro.Text);
    }

    /// <summary>A rig whose wallet holds <paramref name="money"/> after its load.</summary>
    private KitRig Loaded(int money, Action<KitRig>? tune = null)
    {
        var rig = KitRig.Load(tune);
        // The step has to come before the assignment, or the load would replace the amount with
        // its own.
        Host.Step();
        rig.Wallet.CurrentMoney = money;
        rig.Ui.UpdateCashText(money);
        return rig;
    }
}
