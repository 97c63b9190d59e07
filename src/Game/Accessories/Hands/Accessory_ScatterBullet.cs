/*
 * Halves the damage of each shot fired and spawns two more from it, one turned to either side.
 * Hook and Unhook also tell a weapon that implements IScatterBulletSynergy when the splitting
 * starts and ends.
 */
namespace Undermaw;

/// <summary>Every bullet splits in three, each with half its damage.</summary>
public sealed class Accessory_ScatterBullet : HandHookAccessory
{
    private const int LeastTurn = 5;
    private const int MostTurn = 25;

    protected override void Hook(Character_Hand hand)
    {
        hand.onFireDelegate += OnFire;
        hand.Get<IScatterBulletSynergy>()?.ScatterBulletActivated(this);
    }

    protected override void Unhook(Character_Hand hand)
    {
        hand.onFireDelegate -= OnFire;
        hand.Get<IScatterBulletSynergy>()?.ScatterBulletInactivated(this);
    }

    public void OnFire(Character_Hand hand, float angle, Bullet? bullet)
    {
        Log.Info("Scatter bullet: a shot splits");
        if (bullet.OrNull() is not { } shot)
            return;
        // Comes before the spawns, which use the shot itself as their template. Split sets no
        // damage of its own.
        shot.damage /= 2;
        // Each side draws its own turn, so the two copies need not lie evenly about the shot.
        Split(hand, shot, angle + Rng.Range(LeastTurn, MostTurn));
        Split(hand, shot, angle - Rng.Range(LeastTurn, MostTurn));
    }

    private static void Split(Character_Hand hand, Bullet shot, float angle)
    {
        var copy = Scene.Spawn(shot, shot.Position, 0, parent: shot.SceneObject.Parent);
        // A ramping bullet starts its ramp over; a steady one keeps its pace.
        var (from, to) = (shot.fromSpeed, shot.toSpeed);
        copy.speed = from;
        if (from != to)
            copy.SetSpeeds(from, to);
        copy.SetAngle(angle);
        copy.destroyDelegate = shot.destroyDelegate;
        // The copy is spawned here and not by the hand, so the hand's bullet check, if there is
        // one, is called for it explicitly.
        hand.checkBulletDelegate?.Invoke(copy);
    }
}
