/*
 * A jump starts a kick if none is under way and the delay has passed. OnJump strikes at once, and
 * TickWorn strikes again on each tick until the hero stops rising. The hitList holds the creatures
 * already tried in this kick and is emptied when the next begins.
 */
namespace Undermaw;

/// <summary>A jump is also a kick, which strikes each thing in its way once while the hero rises.</summary>
public sealed class Perk_KneeKick : ReversibleAccessory
{
    private static readonly Vector2 KnockBack = new(0, 5);

    public required Vector2 kickOffset;
    public required Vector2 kickSize;
    public required SceneObject kickFxPrefab;
    public float damage = 6;
    public Timer kickDelayTimer = new(0.2f);

    private readonly List<Creature> hitList = [];
    private bool canKick = true;
    private bool isKneeKicking;

    private Vector2 KickCenter => player.SceneObject.TransformPoint(kickOffset);

    public override string ToString() => Describe((":damage:", damage));

    protected override void Attach() => Motor.beginJumpDelegate += OnJump;

    protected override void Detach() => Motor.beginJumpDelegate -= OnJump;

    protected override void TickWorn()
    {
        // The timer is left alone while a kick is ready. It runs from the jump on, during the kick
        // as well as after it.
        canKick = canKick || kickDelayTimer.Update(Clock.Delta);
        if (!isKneeKicking)
            return;
        Kick();
        // Set after the strike, so the tick that finds the hero no longer rising still kicks.
        isKneeKicking = Motor.velocity.Y > 0;
    }

    private void OnJump()
    {
        if (isKneeKicking || !canKick)
            return;
        (canKick, isKneeKicking) = (false, true);
        hitList.Clear();
        Scene.Spawn(kickFxPrefab, player.SceneObject).LocalPosition = kickOffset;
        Kick();
    }

    private void Kick()
    {
        foreach (
            var hit in Physics.BoxCast(KickCenter, kickSize, 0, Vector2.Zero, 0, GameLayers.Enemy | GameLayers.Prop)
        )
        {
            var target = hit.SceneObject.Get<Creature>();
            if (target == null || hit.Tag is not (Tags.Enemy or Tags.Prop) || hitList.Contains(target))
                continue;
            // Added before the hit, so a creature whose Hit returns false is not tried again in
            // this kick.
            hitList.Add(target);
            if (target.Hit(Wearer, damage, KnockBack, target.Position))
                SoundManager.PlayFX(useClip);
        }
    }
}
