/// <summary>The key of a UI element; the values are fixed (some numbers are unassigned) because scenes store them.</summary>
public enum UIElementType
{
    TotalCoinsText = 0,
    Progressbar = 1,
    CalloutText = 18,
    FPSCounter = 20,
    TopRestartButton = 21,
    TopSkipLevelButton = 22,
    TopCurrentLevelText = 23,
    SwipeTutorial = 6,
    TapToDoStuffTutorial = 7,
    MainMenu = 8,
    ShopMenu = 9,
    GalleryMenu = 10,
    LevelFailedMenu = 11,
    LevelCompletedMenu = 12,
    BonusLevelRewardMenu = 19,
    NextUnlockPanel = 13,
    Dialog = 17,
}
