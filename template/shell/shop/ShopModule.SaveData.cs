using TalloTemplateNamespace.Save;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>The shop's stored state, kept in "configuration.dat". A new record is a first start.</summary>
    internal sealed class SaveData
    {
        public const string FileName = "configuration.dat";

        /// <summary>The coin balance.</summary>
        public long coins;

        /// <summary>IDs of the unlocked items, in the order they were unlocked.</summary>
        public List<string> unlockedItems = [];

        /// <summary>IDs of the worn items.</summary>
        public List<string> equippedItems = [];

        /// <summary>ID of the item that free unlocks work towards; none when there is none.</summary>
        public string? nextFreeUnlock;

        /// <summary>Free-unlock steps made in total.</summary>
        public int nextFreeUnlockProgress;

        /// <summary>The record in the file at <paramref name="path"/>; a fresh one when there is none or it cannot be read.</summary>
        public static SaveData Load(string path) => SaveFile.Load(path, ShopSaveLayout.Instance);

        /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="record"/>; a failure is logged.</summary>
        public static void Save(string path, SaveData record) => SaveFile.Save(path, record, ShopSaveLayout.Instance);
    }
}
