namespace Game.Kit.Values;

/// <summary>A shared number with a fraction.</summary>
public class FloatValueSO : NotifyingValue<float>
{
}
