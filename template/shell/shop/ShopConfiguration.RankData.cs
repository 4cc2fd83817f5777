using Platform.Ui;

namespace TalloTemplateNamespace;

public sealed partial class ShopConfiguration
{
    /// <summary>One rank of the shop's rank bar.</summary>
    [Serializable]
    public sealed class RankData
    {
        public string Name = "";

        public Sprite? Icon;

        /// <summary>Purchases that lead out of this rank into the next.</summary>
        public int ProgressToNext;
    }
}
