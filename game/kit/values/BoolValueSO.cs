namespace Game.Kit.Values;

/// <summary>A shared flag.</summary>
public class BoolValueSO : NotifyingValue<bool>
{
}
