namespace Platform.Input;

/// <summary>How an input action turns its controls into callbacks.</summary>
public enum ActionType
{
    /// <summary>A continuous value (a stick, a key composite): started and performed when it leaves
    /// zero, performed again on every change, cancelled when it returns to zero.</summary>
    Value,

    /// <summary>A press: started and performed when pressed half way or more, cancelled on release.</summary>
    Button,

    /// <summary>Every change of the value is performed; nothing is started or cancelled.</summary>
    PassThrough,
}
