namespace Platform.Physics;

internal enum ContactEventKind : byte
{
    TriggerExited,
    TriggerEntered,
    CollisionEntered,
}

/// <summary>A contact hook waiting to be delivered once the step's detection is complete.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, Collider First, Collider Second) : IComparable<ContactEvent>
{
    /// <summary>Exits before entries, then by the colliders' ages, so delivery order does not
    /// depend on how the broad phase happened to meet the pairs.</summary>
    public int CompareTo(ContactEvent other)
    {
        var byKind = (Kind == ContactEventKind.TriggerExited ? 0 : 1).CompareTo(other.Kind == ContactEventKind.TriggerExited ? 0 : 1);
        if (byKind != 0)
        {
            return byKind;
        }

        var byFirst = First.Id.CompareTo(other.First.Id);
        return byFirst != 0 ? byFirst : Second.Id.CompareTo(other.Second.Id);
    }
}
