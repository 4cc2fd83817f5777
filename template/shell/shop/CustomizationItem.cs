using Platform.Objects;
using Platform.Ui;

/// <summary>
/// One thing the shop sells. A game derives its own kinds (a skin, a hat, a colour) and adds what its
/// own code needs; the shop itself only reads the identity, price and picture. Inside a running shop
/// an item is known by reference; only the save file names it by <see cref="ID"/>.
/// </summary>
public abstract class CustomizationItem : DataAsset
{
    public string m_ID = "";

    /// <summary>0 or less: always unlocked.</summary>
    public long m_Price;

    public Sprite? m_Icon;

    // Stamped by the shop module when it applies a configuration; never part of the asset's own data.
    internal string m_Category = "";

    protected CustomizationItem()
    {
    }

    public string ID => m_ID;

    public long Price => m_Price;

    public Sprite? Icon => m_Icon;

    public string Category => m_Category;

    public void UpdatePrice(long price) => m_Price = price;
}
