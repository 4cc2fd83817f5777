using Platform.Effects;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <inheritdoc cref="ShopLottery.randomUnlockSwapCurve"/>
    public AnimationCurve? randomUnlockSwapCurve { get => lottery.randomUnlockSwapCurve; set => lottery.randomUnlockSwapCurve = value; }

    /// <summary>Whether a random-unlock lottery is running; clicks on tabs, cells and the buy button change nothing meanwhile.</summary>
    internal bool IsBusy => lottery.IsBusy;

    private long CalculateRandomUnlockPrice() => lottery.CalculateRandomUnlockPrice(configuration!.Tabs[selectedTab]);
}
