// Trigger contacts between 2D colliders, found after every fixed step. Two active and enabled
// colliders on different objects are in contact while their shapes overlap or touch and at least
// one of them is a trigger; no body component is needed on either side (nothing here moves or
// pushes, so a body would add nothing but a rule to forget). Each step ends with the step's
// messages: enter for a pair that began touching, stay for one still touching (also on its enter
// step's successors, never on the enter step itself), exit for one that stopped, or whose
// collider was disabled, deactivated or destroyed since the last step. A message goes to every
// enabled behaviour of each side's object, with the other side's collider. It tests every pair
// of listed colliders, so it suits the few dozen colliders a level holds; a steady step allocates
// nothing.
using Engine.Core;
using Engine.Scenes;

namespace Engine.Physics2D;

internal sealed class TriggerContacts
{
    private enum Kind { Enter, Stay, Exit }

    private struct Contact
    {
        public Collider2D A, B;
        public int Step;
    }

    private struct Message
    {
        public Collider2D A, B;
        public Kind Kind;
    }

    private Contact[] contacts = new Contact[16];
    private int contactCount;
    private Message[] messages = new Message[16];
    private int messageCount;
    private int step;

    /// <summary>Finds this step's contacts among <paramref name="colliders"/> and sends their messages.</summary>
    public void Step(BehaviourList colliders)
    {
        step++;
        colliders.Compact();
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            if (colliders[i] is not Collider2D a || a.IsDestroyed) continue;
            for (int j = i + 1; j < count; j++)
            {
                if (colliders[j] is not Collider2D b || b.IsDestroyed) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.SceneObject == b.SceneObject) continue;
                if (!ShapeOverlap.Test(a, b)) continue;
                Touch(a, b);
            }
        }
        // Pairs not touched this step have ended; close the gaps they leave, keeping the order.
        int write = 0;
        for (int read = 0; read < contactCount; read++)
        {
            var c = contacts[read];
            if (c.Step != step)
            {
                Queue(c.A, c.B, Kind.Exit);
                continue;
            }
            contacts[write++] = c;
        }
        Array.Clear(contacts, write, contactCount - write);
        contactCount = write;
        Deliver();
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        for (int k = 0; k < contactCount; k++)
        {
            ref var c = ref contacts[k];
            if ((c.A == a && c.B == b) || (c.A == b && c.B == a))
            {
                c.Step = step;
                Queue(c.A, c.B, Kind.Stay);
                return;
            }
        }
        if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
        contacts[contactCount++] = new Contact { A = a, B = b, Step = step };
        Queue(a, b, Kind.Enter);
    }

    private void Queue(Collider2D a, Collider2D b, Kind kind)
    {
        if (messageCount == messages.Length) Array.Resize(ref messages, messages.Length * 2);
        messages[messageCount++] = new Message { A = a, B = b, Kind = kind };
    }

    // Messages go out after the sweep, so a handler that disables, moves or destroys a collider
    // changes the next step's contacts, never the list being walked.
    private void Deliver()
    {
        for (int i = 0; i < messageCount; i++)
        {
            var m = messages[i];
            Send(m.A.OwnerOrNull, m.B, m.Kind);
            Send(m.B.OwnerOrNull, m.A, m.Kind);
        }
        Array.Clear(messages, 0, messageCount);
        messageCount = 0;
    }

    private static void Send(SceneObject? target, Collider2D other, Kind kind)
    {
        if (target is null || !EngineObject.IsAlive(target)) return;
        var components = target.components;
        // Components added by a handler wait for the next step.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { enabledCalled: true, IsDestroyed: false } b) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter2D(other); break;
                    case Kind.Stay: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error("{0}.OnTrigger{1}2D threw: {2}", b, kind, ex);
            }
        }
    }
}
