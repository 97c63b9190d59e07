/*
 * Keeps its distance by dashing away from a target in sight, at most once per actionTime.
 * OnCognition starts the dash clip and drops a seed in the same step. The clip's events then drive
 * the movement: BeginMoveAnimation sets the speed and EndMoveAnimation stops it. Seeds are scene
 * objects switched off when dropped and on again once their own timers fill.
 */
namespace Undermaw;

/// <summary>
/// A tuft of burning grass that will not be caught: it darts away from whoever comes near, dropping one of the seeds
/// that hang on it each time, and grows them again.
/// </summary>
[NeedsAnimationEvents(nameof(BeginMoveAnimation), nameof(EndMoveAnimation))]
public sealed class EnemyAI_HellGrass : EnemyAI_Basic
{
    private const string DashTrigger = "Dash";
    private const float DashSpeed = 20;
    private const float BerserkFactor = 1.5f;

    public float actionTime = 1;
    public SceneObject[] eggs = [];
    public required Bullet eggPrefab;

    [Transient]
    public float actionTimer;

    [Transient]
    public float eggsRestoreTime = 2;

    [Transient]
    public float[] eggsRestoreTimer = [];

    private TamingMonster? _tamingMonster;

    protected override void Created()
    {
        base.Created();
        // Runs parallel to eggs by index, so eggs must not grow after this point.
        eggsRestoreTimer = new float[eggs.Length];
        _tamingMonster = TamingMonster.Bind(this, Berserk);
    }

    protected override void Destroyed()
    {
        _tamingMonster.OrNull()?.Unbind(Berserk);
        base.Destroyed();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        actionTimer += Clock.Delta;
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        RegrowEggs();
        if (TargetDistance > sightRange || actionTimer < actionTime)
            return;

        actionTimer = 0;
        Animator.SetTrigger(DashTrigger);
        ChangeDirection(Position.X - Target.Position.X);
        DropEgg();
    }

    public void BeginMoveAnimation()
    {
        // The event arrives some time after the trigger, and the target may be gone by then.
        if (CognizedTarget == null)
            return;

        var away = Position.X >= CognizedTarget.Position.X ? 1 : -1;
        Motor.velocity = Motor.velocity with { X = away * DashSpeed };
    }

    public void EndMoveAnimation() => Stop();

    /// <summary>Its keeper has fallen, and it runs and regrows faster for every such loss.</summary>
    public void Berserk()
    {
        // Dash speed is constant, so only the waits shrink: one call takes 2 s to about 1.33 and
        // actionTime from 1 s to about 0.67, and further calls compound.
        eggsRestoreTime /= BerserkFactor;
        actionTime /= BerserkFactor;
    }

    private void RegrowEggs()
    {
        for (var index = 0; index < eggs.Length; index++)
        {
            if (eggs[index].IsActiveSelf)
                continue;
            // Each missing seed counts separately, so several regrow side by side.
            eggsRestoreTimer[index] += Clock.Delta;
            if (eggsRestoreTimer[index] < eggsRestoreTime)
                continue;
            eggsRestoreTimer[index] = 0;
            eggs[index].SetActive(true);
        }
    }

    private void DropEgg()
    {
        var egg = Array.Find(eggs, hanging => hanging.IsActiveSelf);
        // With every seed still regrowing, the dash goes ahead without a drop.
        if (egg == null)
            return;

        var bullet = Scene.Spawn(eggPrefab, egg.Position, 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.damage = Creature.status.offense;
        bullet.explodeFoeLayer = GameLayers.Player;
        egg.SetActive(false);
    }
}
