namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <inheritdoc cref="ShopFreeUnlocks.GetNextFreeCustomizationItem"/>
    internal CustomizationItem? GetNextFreeCustomizationItem(bool shouldProgress, ref int unlockProgressCurrent, ref int unlockProgressTotal) =>
        freeUnlocks.GetNextFreeCustomizationItem(shouldProgress, ref unlockProgressCurrent, ref unlockProgressTotal);
}
