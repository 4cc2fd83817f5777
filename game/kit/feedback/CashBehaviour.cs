using Platform.Objects;

namespace Game.Kit.Feedback;

/// <summary>How a floating money text looks and moves.</summary>
public class CashBehaviour : DataAsset
{
    public int FontSize;

    /// <summary>Width and height of the text's rectangle.</summary>
    public float SizeDelta;

    /// <summary>Units per second of the rise.</summary>
    public float MoveSpeed;

    /// <summary>Units per second of the shrink.</summary>
    public float ScaleSpeed;

    /// <summary>Anchored height where a text starts.</summary>
    public float StartingYPos;

    /// <summary>World height where a text ends.</summary>
    public float EndingYPos;
}
