using TalloTemplateNamespace.Save;

namespace TalloTemplateNamespace;

public partial class GalleryModule
{
    /// <summary>The gallery's stored progress, kept in "levels.dat". A new record is a first start.</summary>
    internal sealed class SaveData
    {
        public const string FileName = "levels.dat";

        /// <summary>IDs of the levels passed at least once, in the order first passed.</summary>
        public List<string> passedLevels = [];

        /// <summary>Best score of each passed level, parallel to <see cref="passedLevels"/>.</summary>
        public List<int> highscores = [];

        public int activeLevelIndex;

        public string? activeLevelID;

        public int stage;

        public int checkpoint;

        /// <summary>Number of level advances.</summary>
        public int totalPlayedLevelCount;

        /// <summary>The record in the file at <paramref name="path"/>; a fresh one when there is none or it cannot be read.</summary>
        public static SaveData Load(string path) => SaveFile.Load(path, GallerySaveLayout.Instance);

        /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="record"/>; a failure is logged.</summary>
        public static void Save(string path, SaveData record) => SaveFile.Save(path, record, GallerySaveLayout.Instance);
    }
}
