/*
 * Turns contact and overlap callbacks into text lines so that tests can compare who heard what,
 * and in which order. All instances append to one static list, which therefore has to be emptied
 * between tests.
 */
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact report its object hears as "kind other-name".</summary>
public sealed class ContactLog : Behaviour, IContactReceiver, IOverlapReceiver
{
    public static readonly List<string> Lines = [];

    public Action<ContactReport>? onEnter;

    public void OnContactBegin(in ContactReport contact)
    {
        // The line is written before the callback runs, so it stands even if the callback disables
        // a shape.
        Lines.Add($"{name} enter {contact.otherObject.name}");
        onEnter?.Invoke(contact);
    }

    public void OnContactStay(in ContactReport contact) => Lines.Add($"{name} stay {contact.otherObject.name}");

    public void OnContactEnd(in ContactReport contact) => Lines.Add($"{name} exit {contact.otherObject.name}");

    public void OnOverlapBegin(CollisionShape other) => Lines.Add($"{name} trigger-enter {other.name}");

    public void OnOverlapStay(CollisionShape other) => Lines.Add($"{name} trigger-stay {other.name}");

    public void OnOverlapEnd(CollisionShape other) => Lines.Add($"{name} trigger-exit {other.name}");
}
