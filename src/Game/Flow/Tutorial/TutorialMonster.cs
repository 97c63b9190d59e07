namespace Undermaw;

/// <summary>Lets something that hangs in the air fall when this monster dies.</summary>
public sealed class TutorialMonster : Component
{
    public required RigidBody target;

    protected override void Created() => Require<Creature>().dieDelegate += OnDie;

    private void OnDie(Creature? hitter, string hitterName) => target.IsSimulated = true;
}
