using System.Runtime.InteropServices;

namespace Platform.Physics;

/// <summary>
/// Remembers which pairs were in contact at the last step, so that entry and exit are raised once
/// per overlap: a pair seen now and not before enters; a pair seen before and not now exits (a
/// trigger pair; solid contacts have no exit hook). A pair whose trigger flag changed while in
/// contact leaves as the one kind and enters as the other.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<(long, long), Contact> contacts = new(1024);
    private readonly List<ContactEvent> events = new(256);
    private int stamp;

    public int Count => contacts.Count;

    public List<ContactEvent> Events => events;

    public void BeginStep()
    {
        stamp++;
        events.Clear();
    }

    public void Seen(Collider a, Collider b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }

        var trigger = a.IsTrigger || b.IsTrigger;
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, (a.Id, b.Id), out var known);
        if (!known)
        {
            contact = new Contact(a, b, trigger, stamp);
            events.Add(new ContactEvent(trigger ? ContactEventKind.TriggerEntered : ContactEventKind.CollisionEntered, a, b));
            return;
        }

        if (contact.Stamp == stamp)
        {
            return;
        }

        if (contact.Trigger != trigger)
        {
            if (contact.Trigger)
            {
                events.Add(new ContactEvent(ContactEventKind.TriggerExited, a, b));
            }

            events.Add(new ContactEvent(trigger ? ContactEventKind.TriggerEntered : ContactEventKind.CollisionEntered, a, b));
        }

        contact = new Contact(a, b, trigger, stamp);
    }

    /// <summary>Ends the pairs not seen this step and puts the step's events in delivery order.</summary>
    public void EndStep()
    {
        foreach (var (key, contact) in contacts)
        {
            if (contact.Stamp == stamp)
            {
                continue;
            }

            if (contact.Trigger)
            {
                events.Add(new ContactEvent(ContactEventKind.TriggerExited, contact.First, contact.Second));
            }

            // Removing the current entry while enumerating is allowed and keeps the enumerator valid.
            contacts.Remove(key);
        }

        if (events.Count > 1)
        {
            events.Sort();
        }
    }

    public void Clear()
    {
        contacts.Clear();
        events.Clear();
    }

    private readonly record struct Contact(Collider First, Collider Second, bool Trigger, int Stamp);
}
