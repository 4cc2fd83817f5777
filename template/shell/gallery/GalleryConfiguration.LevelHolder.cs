using Platform.Ui;

namespace TalloTemplateNamespace;

public sealed partial class GalleryConfiguration
{
    /// <summary>One level of the gallery.</summary>
    [Serializable]
    public sealed class LevelHolder
    {
        /// <summary>The level's identity in the save file.</summary>
        public string ID;

        public Sprite? Icon;

        /// <summary>The level's position in the configuration, rewritten whenever a gallery takes the configuration.</summary>
        [NonSerialized]
        public int Index;

        public LevelHolder(string id, Sprite? icon, int index)
        {
            ID = id;
            Icon = icon;
            Index = index;
        }
    }
}
