namespace Platform.Physics;

/// <summary>Sets of layers as 32-bit masks: bit n stands for layer n.</summary>
public static class Layers
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    public static int Of(int layer) => layer is >= 0 and <= 31 ? 1 << layer : 0;

    public static int Of(int first, int second) => Of(first) | Of(second);

    public static bool Contains(int mask, int layer) => (mask & Of(layer)) != 0;
}
