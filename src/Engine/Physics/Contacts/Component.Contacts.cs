namespace Undermaw.Engine;

public partial class Component
{
    /// <summary>A collider of this object began to overlap another, and at least one of the two is a trigger.</summary>
    protected virtual void TriggerEntered(Collider other) { }

    /// <summary>Runs in every physics step of an overlap, the first included.</summary>
    protected virtual void TriggerStayed(Collider other) { }

    /// <summary>The two parted, or one was switched off or destroyed: <paramref name="other"/> may equal null.</summary>
    protected virtual void TriggerExited(Collider other) { }

    /// <summary>A solid collider of this object began to touch another solid one.</summary>
    protected virtual void CollisionEntered(Collision collision) { }

    protected virtual void CollisionStayed(Collision collision) { }

    protected virtual void CollisionExited(Collision collision) { }

    internal void ReceiveContact(ContactPhase phase, bool isTrigger, in Collision collision)
    {
        switch (phase, isTrigger)
        {
            case (ContactPhase.Enter, true):
                TriggerEntered(collision.Other);
                break;
            case (ContactPhase.Stay, true):
                TriggerStayed(collision.Other);
                break;
            case (ContactPhase.Exit, true):
                TriggerExited(collision.Other);
                break;
            case (ContactPhase.Enter, false):
                CollisionEntered(collision);
                break;
            case (ContactPhase.Stay, false):
                CollisionStayed(collision);
                break;
            case (ContactPhase.Exit, false):
                CollisionExited(collision);
                break;
        }
    }
}
