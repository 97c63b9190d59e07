/*
 * FireBullet plays the sound, picks a centre once and starts CutAround as a timed routine, so
 * later cuts stay around that centre even if the aim moves. Each cut throws a swing at a random
 * point and angle, and Parry then strikes props and bullets in a box laid over it.
 */
namespace Undermaw;

/// <summary>A clip event that cuts the air around the aim point, however far away, a few times in a row.</summary>
public sealed class Character_Weapon_VoidKatana_AnimationUtility : Component
{
    private const float StickDeadZone = 0.2f;
    private const float StickReach = 7;

    private static readonly Vector2 ParrySize = new(1.2f, 6);

    public required Bullet aniBulletPrefab;
    public AudioClip? fireClip;
    public int fireCount = 1;
    public float fireInverval = 0.2f;
    public float radius = 1;

    private Character_Hand hand = null!;

    public void FireBullet()
    {
        SoundManager.PlayFX(fireClip);
        Run(CutAround(FindCentre()));
    }

    protected override void Created() => hand = Require<Character_Weapon>().hand;

    private Vector2 FindCentre()
    {
        if (!UI_Cursor.UsesPad)
            return hand.attackPosition;
        if (hand.targetSelector != null && hand.targetSelector.Target != null)
            return hand.targetSelector.Target.CenterPosition;
        // A stick tilted halfway aims 3.5 units from the hand and a full tilt 7; inside the dead
        // zone the cuts fall around this object.
        return hand.subInput.Length() > StickDeadZone
            ? hand.Position + hand.subInput.ClampedTo(1) * StickReach
            : Position;
    }

    private IEnumerable<Wait> CutAround(Vector2 centre)
    {
        for (var cut = 0; cut < fireCount; cut++)
        {
            // Only later cuts wait, so the first lands with the event. An interval of 0.2 becomes
            // a random 0.1 to 0.3 seconds.
            if (cut > 0)
                yield return Wait.Seconds(fireInverval * Rng.Range(0.5f, 1.5f));
            var point = centre + Rng.InsideUnitCircle * radius;
            var angle = Spread.AnyAngle();
            hand.ThrowSwing(aniBulletPrefab, point, angle).hitTypeOverride = true;
            Parry(point, angle);
        }
    }

    private void Parry(Vector2 point, float angle)
    {
        var layers = GameLayers.Prop | GameLayers.Default;
        foreach (var found in Physics.OverlapBox(point, ParrySize * hand.ReachFactor, angle, layers))
        {
            if (found.SceneObject.Tag is Tags.Prop or Tags.Bullet)
                found.Get<Bullet>()?.Hit(hand.owner);
        }
    }
}
