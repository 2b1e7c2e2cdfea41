using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// Turns fixture contacts into one enter and one exit per pair of colliders, and holds the
/// messages until the step is over: a handler may then destroy or move anything it likes.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Pair> touching = new();
    private readonly List<Message> pending = new();
    private readonly List<Component> receivers = new();

    /// <summary>Pairs of colliders touching now.</summary>
    public int TouchingPairs => touching.Count;

    /// <summary>One fixture contact of the two colliders began.</summary>
    public void Begin(Collider2D a, Collider2D b, bool trigger, Vector2 relativeVelocity, ContactPoint2D[]? contactsOnA)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, Key(a, b), out var existed);
        if (existed)
        {
            pair.Count++;
            return;
        }
        pair = new Pair(1, trigger);
        pending.Add(new Message(true, trigger, a, b, relativeVelocity, contactsOnA));
    }

    /// <summary>One fixture contact of the two colliders ended.</summary>
    public void End(Collider2D a, Collider2D b)
    {
        var key = Key(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(touching, key);
        if (Unsafe.IsNullRef(ref pair)) return;
        if (--pair.Count > 0) return;
        var trigger = pair.Trigger;
        touching.Remove(key);
        pending.Add(new Message(false, trigger, a, b, Vector2.Zero, null));
    }

    /// <summary>Sends the held messages to both objects of each pair, in the order the contacts changed.</summary>
    public void Deliver()
    {
        try
        {
            // Handlers can end contacts (by disabling colliders), which appends more messages.
            for (var i = 0; i < pending.Count; i++)
            {
                var m = pending[i];
                Send(m, m.A, m.B, m.ContactsOnA, false);
                Send(m, m.B, m.A, m.ContactsOnA, true);
            }
        }
        finally
        {
            pending.Clear();
        }
    }

    private void Send(in Message m, Collider2D self, Collider2D other, ContactPoint2D[]? contactsOnA, bool flip)
    {
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        receivers.Clear();
        receivers.AddRange(go.Components);
        Collision2D? collision = null;
        foreach (var c in receivers)
        {
            if (!c.isActiveAndEnabled) continue;
            if (m.Trigger)
            {
                if (m.Enter) (c as ITriggerEnter2D)?.OnTriggerEnter2D(other);
                else (c as ITriggerExit2D)?.OnTriggerExit2D(other);
                continue;
            }
            if (c is not ICollisionEnter2D && c is not ICollisionExit2D) continue;
            collision ??= new Collision2D(other, self, flip ? -m.RelativeVelocity : m.RelativeVelocity, Side(contactsOnA, flip));
            if (m.Enter) (c as ICollisionEnter2D)?.OnCollisionEnter2D(collision);
            else (c as ICollisionExit2D)?.OnCollisionExit2D(collision);
        }
        receivers.Clear();
    }

    // Contacts are stored as seen from A; B sees the same points with the normal reversed.
    private static ContactPoint2D[]? Side(ContactPoint2D[]? contactsOnA, bool flip)
    {
        if (contactsOnA == null || !flip) return contactsOnA;
        var r = new ContactPoint2D[contactsOnA.Length];
        for (var i = 0; i < r.Length; i++) r[i] = new ContactPoint2D(contactsOnA[i].point, -contactsOnA[i].normal);
        return r;
    }

    internal static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.id, b.id);
        var hi = Math.Max(a.id, b.id);
        return ((long)lo << 32) | (uint)hi;
    }

    private record struct Pair(int Count, bool Trigger);

    private readonly record struct Message(bool Enter, bool Trigger, Collider2D A, Collider2D B, Vector2 RelativeVelocity, ContactPoint2D[]? ContactsOnA);
}
