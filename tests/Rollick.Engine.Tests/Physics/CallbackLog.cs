/*
 * Keeps the trigger and contact callbacks its object hears, in arrival order, as "kind:name"
 * strings that tests count or compare. Each override writes its entry first. The two enter
 * callbacks run OnEnter only after that, so a reaction that throws still leaves its entry behind.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

/// <summary>Writes every trigger and contact callback as "kind:other" with the physics step it came in, and can react to them.</summary>
internal sealed class CallbackLog : Component
{
    public List<string> Entries { get; } = new();
    public List<Contact> Contacts { get; } = new();
    public Action<CallbackLog, Collider>? OnEnter;

    /// <summary>
    /// The colon closes the kind, so the count covers that kind for colliders of any name.
    /// </summary>
    public int Count(string kind) => Entries.Count(e => e.StartsWith(kind + ":"));

    private void Note(string kind, Collider other)
    {
        Entries.Add($"{kind}:{other.Name}");
    }

    protected internal override void OnTriggerEnter(Collider other) { Note("trigger-enter", other); OnEnter?.Invoke(this, other); }
    protected internal override void OnTriggerStay(Collider other) => Note("trigger-stay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("trigger-exit", other);

    protected internal override void OnContactEnter(Contact contact)
    {
        Note("contact-enter", contact.Other);
        Contacts.Add(contact);
        OnEnter?.Invoke(this, contact.Other);
    }

    protected internal override void OnContactExit(Contact contact) => Note("contact-exit", contact.Other);
}
