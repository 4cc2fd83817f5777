namespace Game.Kit.Values;

/// <summary>A shared text; it may be empty or absent.</summary>
public class StringValueSO : NotifyingValue<string?>
{
}
