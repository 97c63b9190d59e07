namespace Undermaw;

/// <summary>
/// A statue that sits on whatever holds it until it senses the hero. Then it wakes, leaves its holder and hops at him
/// every few seconds, shaking the ground each time it lands. Breaking it breaks its holder too.
/// </summary>
[NeedsAnimationEvents(nameof(Activate))]
public sealed class EnemyAI_Gargoyle : EnemyAI_Basic
{
    private const string ActiveTrigger = "Active";
    private const float HolderDamage = 2000;
    private const float PushFactor = 0.75f;
    private const float LandingShakeTime = 0.05f;
    private const float LandingShakePower = 0.3f;

    public float attackRadius = 2;
    public Vector2 attackOffset = new(0, 0.5f);
    public float jumpInterval = 3;
    public Component[] inactivated = [];
    public Creature? parentObject;

    [Transient]
    public bool attacked;

    [Transient]
    public float jumpTimer;

    [Transient]
    public bool jumped;

    [Transient]
    public float dir = 1;

    protected override void Created()
    {
        base.Created();
        Motor.onGroundedDelegate = OnGrounded;
        Motor.airbourneDelegate = Airbourne;
        // Seated, it is carried by its holder. A motor of its own would fall as well whenever the holder drops, and
        // the two falls together would sink it into the floor, out of every blow's reach.
        if (parentObject != null)
            Motor.IsEnabled = false;
    }

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        if (state != State.COGNITION)
            return;

        SceneObject.Layer = GameLayers.Enemy;
        SceneObject.Tag = Tags.Enemy;
        Animator.SetTrigger(ActiveTrigger);
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        jumpTimer += Clock.Delta;
        if (jumpTimer < jumpInterval)
            return;

        Motor.Jump();
        attacked = false;
        jumpTimer = 0;
        jumped = true;
        dir = Target.Position.X - Position.X >= 0 ? 1 : -1;
    }

    protected override void Tick()
    {
        base.Tick();
        // A body broken in mid-hop falls harmlessly.
        if (IsDead || !jumped || attacked)
            return;

        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
        {
            victim.Hit(
                Creature,
                Creature.status.offense,
                Motor.velocity * PushFactor,
                victim.Position,
                Creature.aName,
                ForceMode.Impulse,
                Creature.HitType.MELEE
            );
            if (victim.SceneObject.Tag == Tags.Player)
                attacked = true;
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        jumped = false;
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        parentObject.OrNull()?.ApplyDamage(null, HolderDamage, default, "", false, false, false);
    }

    /// <summary>The end of the waking: it steps off its holder into the room and starts to move.</summary>
    public void Activate()
    {
        if (parentObject != null)
            SceneObject.SetParent(parentObject.SceneObject.Parent);
        Motor.IsEnabled = true;
        foreach (var component in inactivated)
            component.IsEnabled = true;
    }

    private void Airbourne()
    {
        if (jumped)
            MoveDir(new Vector2(dir, 0));
    }

    private void OnGrounded()
    {
        if (jumped)
        {
            jumped = false;
            Motor.inputVelocity = Vector2.Zero;
        }
        GameCamera.Shake(LandingShakeTime, LandingShakePower);
    }
}
