using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>The grid as the lottery sees it: the cells drawn so far, their layout, the selection frame and the scroll view.</summary>
internal interface IShopBoard
{
    IReadOnlyList<ShopItem> Cells { get; }

    GridLayout ItemsHolder { get; }

    UiRect SelectedItemHighlight { get; }

    ScrollView ItemsScrollView { get; }

    /// <summary>Lays the frame over a cell, anchors included.</summary>
    void FrameCell(UiRect highlight, ShopItem cell);
}
