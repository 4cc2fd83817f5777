/*
 * Passes the rank display's parts and the purchase counts through to the ranks object, which holds
 * them. Nothing is stored here, so a part set through these properties is the one that object
 * works with.
 */
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>
    /// Refers to the constant in ShopRanks, so the two cannot drift apart.
    /// </summary>
    public const string RankUpState = ShopRanks.RankUpState;

    public SceneObject? rankProgressRoot { get => ranks.rankProgressRoot; set => ranks.rankProgressRoot = value; }

    public Image? rankIcon { get => ranks.rankIcon; set => ranks.rankIcon = value; }

    public Label? rankText { get => ranks.rankText; set => ranks.rankText = value; }

    public SlicedFilledImage? nextRankProgress { get => ranks.nextRankProgress; set => ranks.nextRankProgress = value; }

    public Animator? rankUpAnim { get => ranks.rankUpAnim; set => ranks.rankUpAnim = value; }

    /// <summary>The canvas group over the whole shop, by which a rank-up holds the shop's input.</summary>
    public CanvasGroup? shopCanvasGroup { get => ranks.shopCanvasGroup; set => ranks.shopCanvasGroup = value; }

    /// <summary>
    /// Asked of the ranks object at each read, so no copy here needs updating after a purchase.
    /// </summary>
    internal int PurchasedItemCount => ranks.PurchasedItemCount;

    internal int TotalPurchasableItemCount => ranks.TotalPurchasableItemCount;
}
