/*
 * Fills in the steps of LeapingDog with a plain run at the target and a bite that is tried in each
 * frame of the leap until it lands on a player.
 */
namespace Undermaw;

/// <summary>A skeleton dog that runs at its target and bites in mid-leap.</summary>
public class EnemyAI_SkelDog : LeapingDog
{
    public float attackRadius = 1;

    private bool attacked;

    protected override float LeapSpeedFactor => 1.4f;

    protected override void Chase() => WalkToTarget();

    protected override void TakeOff() => attacked = false;

    protected override void Fly()
    {
        if (!attacked)
            Bite();
        WalkAhead();
    }

    private void Bite()
    {
        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
        {
            Creature.Ram(victim, Motor.velocity);
            // A victim without the player tag does not end the biting.
            attacked |= victim.SceneObject.Tag == Tags.Player;
        }
    }
}
