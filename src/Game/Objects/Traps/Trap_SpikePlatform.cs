/*
 * Watches a box around the plate and lets the animation clip time the stab. Tick sets the trigger
 * when a party member stands in the box; the clip then calls BeginAttackAnimation, CheckCollision
 * and EndAttackAnimation. The isAttack flag, held between the first and last of these, keeps Tick
 * from triggering again.
 */
namespace Undermaw;

/// <summary>A plate whose spikes shoot up a moment after one of the party steps on it.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class Trap_SpikePlatform : TrapBasic
{
    public Vector2 attackRectSize;
    public Vector2 attackRectOffset;
    public float damage = 15;
    public AudioClip? stabSound;

    private readonly List<Collider> hits = [];
    private bool isAttack;

    public override void Activate()
    {
        base.Activate();
        ShowWhetherArmed();
    }

    public override void Inactivate()
    {
        base.Inactivate();
        ShowWhetherArmed();
    }

    public void BeginAttackAnimation() => isAttack = true;

    public void EndAttackAnimation() => isAttack = false;

    public void CheckCollision()
    {
        SoundManager.PlayFX(stabSound);
        // The box is searched afresh at the moment of the stab, so whoever has stepped off since
        // the trigger is spared.
        foreach (var body in BodiesOnIt())
        {
            if (body.Get<Creature>() is { } victim)
                Strike(victim, damage, "Trap_SpikeAuto");
        }
    }

    // Leaving the room in mid-stab cuts the clip before its last event.
    protected override void Enabled()
    {
        // Left set, the flag would stop Tick from ever triggering another stab.
        isAttack = false;
        ShowWhetherArmed();
    }

    protected override void Tick()
    {
        if (IsActive && !isAttack && BodiesOnIt().Exists(body => Party.MemberOf(body) != null))
            Require<Animator>().SetTrigger("Stab");
    }

    private List<Collider> BodiesOnIt() =>
        Physics.OverlapBox(Position + attackRectOffset, attackRectSize, 0, GameLayers.Player, hits);

    private void ShowWhetherArmed() => Require<Animator>().SetBool("IsActive", IsActive);
}
