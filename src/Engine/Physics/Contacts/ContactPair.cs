namespace Undermaw.Engine;

/// <summary>Two colliders that touch, for as long as neither is switched off.</summary>
internal struct ContactPair(Collider first, Collider second)
{
    private readonly bool isTrigger = first.IsTrigger || second.IsTrigger;
    private bool wasAnnounced;

    public ContactKey Key { get; } = new(first, second);
    public bool IsTouching { get; set; }
    public Vector2 Point { get; set; }

    /// <summary>Points from the second collider to the first.</summary>
    public Vector2 Normal { get; set; }

    public readonly bool IsIntact => first.Absences == Key.FirstAbsences && second.Absences == Key.SecondAbsences;

    public readonly bool HasChangedIn(int round) => first.PairingRound == round || second.PairingRound == round;

    /// <summary>Whether the solver reports this touch, anew in every step.</summary>
    public readonly bool IsSolved => !isTrigger && (first.IsMovedBySolver || second.IsMovedBySolver);

    /// <summary>Both sides hear of a touch or neither: a bullet that ends on a foe is still felt by that foe.</summary>
    public void DeliverTouch()
    {
        if (!wasAnnounced && IsIntact)
        {
            wasAnnounced = true;
            TellBoth(ContactPhase.Enter);
        }
        if (IsIntact)
            TellBoth(ContactPhase.Stay);
    }

    public readonly void DeliverExit()
    {
        if (wasAnnounced)
            TellBoth(ContactPhase.Exit);
    }

    private readonly void TellBoth(ContactPhase phase)
    {
        Tell(first.SceneObject, phase, new Collision(second, Point, Normal));
        Tell(second.SceneObject, phase, new Collision(first, Point, -Normal));
    }

    private readonly void Tell(SceneObject listener, ContactPhase phase, in Collision collision)
    {
        if (listener == null || !listener.HearsContact(phase, isTrigger))
            return;
        var components = listener.OwnComponents;
        for (var index = 0; index < components.Count; index++)
        {
            var component = components[index];
            if (!component.TypeInfo.Hears(phase, isTrigger))
                continue;
            try
            {
                component.ReceiveContact(phase, isTrigger, collision);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }
}
