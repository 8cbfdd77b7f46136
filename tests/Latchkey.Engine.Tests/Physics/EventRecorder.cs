/*
 * Records trigger and contact calls in the order they arrive, for tests to read afterwards. The
 * handlers append to the shared Events list, and the contact ones go through Record, which keeps
 * the Contact as well. Folded builds a shorter copy and leaves Events as it is.
 */
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

/// <summary>Writes every trigger and contact event it hears as "Enter Ball", "Begin Floor" and so on.</summary>
internal sealed class EventRecorder : Component, ITriggerHandler, IContactHandler
{
    public readonly List<string> Events = new();
    public readonly List<Contact> Contacts = new();
    public bool ThrowOnEnter;

    public void OnTriggerEnter(Collider other)
    {
        Events.Add("Enter " + other.GameObject.Name);
        // Thrown after the entry is added, so the event is on record even though the handler
        // fails.
        if (ThrowOnEnter) throw new InvalidOperationException("recorder failed");
    }

    public void OnTriggerStay(Collider other) => Events.Add("Stay " + other.GameObject.Name);

    public void OnTriggerExit(Collider other) => Events.Add("Exit " + other.GameObject.Name);

    public void OnContactBegin(Contact contact) => Record("Begin", contact);

    public void OnContactStay(Contact contact) => Record("Stay", contact);

    public void OnContactEnd(Contact contact) => Record("End", contact);

    private void Record(string phase, Contact contact)
    {
        Events.Add(phase + " " + contact.OtherObject.Name);
        // Trigger events add nothing here, so indexes in the two lists match only while no trigger
        // event was heard.
        Contacts.Add(contact);
    }

    /// <summary>The events with runs of the same line folded into "line xN".</summary>
    public List<string> Folded()
    {
        var folded = new List<(string Line, int Count)>();
        foreach (var e in Events)
        {
            // Merges neighbours only: Stay, Stay, End, Stay becomes "Stay x2", "End", "Stay".
            if (folded.Count > 0 && folded[^1].Line == e) folded[^1] = (e, folded[^1].Count + 1);
            else folded.Add((e, 1));
        }
        return folded.Select(f => f.Count == 1 ? f.Line : $"{f.Line} x{f.Count}").ToList();
    }
}
