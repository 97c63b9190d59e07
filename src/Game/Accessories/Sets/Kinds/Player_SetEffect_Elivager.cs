/*
 * Keeps one pillar slot and one timer for each point. Every step counts the pillars standing,
 * advances the timers of the empty slots and reapplies the defence module with the count.
 * Initialize must run first, as it makes the module and the arrays that Tick relies on; resting or
 * destroying the set takes the bonus away.
 */
namespace Undermaw;

/// <summary>Ice pillars rise at the set's points, and each one standing hardens the hero.</summary>
public sealed class Player_SetEffect_Elivager : Player_SetEffect
{
    private const float DefensePerPillar = 5;
    private const float RegrowSeconds = 5;

    public SceneObject[] iciclePoints = [];
    public required ElivagerIcePillar iciclePrefab;

    [Transient]
    public Timer[] timer = [];

    [Transient]
    public ElivagerIcePillar?[] icicleObjects = [];

    [Transient]
    public StatusModule? bonusModule;

    public override void Initialize(Player player, MySetEffectData setData)
    {
        // The module comes first: the base ends by putting the set to rest, which removes it.
        bonusModule = new StatusModule_Defense(DefensePerPillar);
        bonusModule.Initialize(player._creature);
        base.Initialize(player, setData);
        icicleObjects = new ElivagerIcePillar?[iciclePoints.Length];
        // A timer for each point lets pillars broken at different moments return at different
        // moments.
        timer = new Timer[iciclePoints.Length];
        for (var i = 0; i < timer.Length; i++)
        {
            timer[i] = new Timer(RegrowSeconds, resetOnTime: true, activeOnce: false);
            timer[i].SetTimer(RegrowSeconds);
        }
    }

    public override void Inactivate()
    {
        base.Inactivate();
        RemoveBonus();
    }

    public override void Destroy()
    {
        base.Destroy();
        RemoveBonus();
    }

    protected override void Tick()
    {
        // Nothing can be counted until Initialize has supplied the hero and the module.
        if (player == null || bonusModule == null)
            return;
        var standing = 0;
        for (var i = 0; i < iciclePoints.Length; i++)
        {
            if (icicleObjects[i] != null)
            {
                standing++;
                continue;
            }
            // Reached only for an empty slot, so the wait does not run while a pillar stands
            // there.
            if (!timer[i].Update(Clock.Delta))
                continue;
            var pillar = Scene.Spawn(iciclePrefab, iciclePoints[i]);
            pillar.SceneObject.LocalPosition = Vector2.Zero;
            pillar.SceneObject.LocalRotation = 0;
            pillar.player = player;
            // The new pillar is not in this step's count; it adds its defence from the next one.
            icicleObjects[i] = pillar;
        }
        // The count is the amplifier: three pillars at 5 each give 15 defence, and none gives 0.
        bonusModule.Reapply(standing);
    }

    protected override void LateTick()
    {
        // Placed after the step's movement, so that the figure does not trail behind the hero.
        if (player != null)
            SceneObject.Position = player.Position + attributeLocalPosition;
    }

    private void RemoveBonus()
    {
        bonusModule?.RemoveEffect();
        // Clears the old pillar count too, so that it does not linger in the module after the
        // effect is removed.
        bonusModule?.ClearAmplifyEffect();
    }
}
