namespace Undermaw;

public sealed partial class Creature
{
    private const float StunTime = 1;
    private const float BleedTime = 3;

    // A shock does the hero no damage of its own, so it lasts longer.
    private const float PlayerShockTime = 10;

    /// <summary>Its running conditions, oldest first.</summary>
    [Transient]
    public List<CreatureCondition> conditions = [];

    /// <summary>The first condition of a kind has begun.</summary>
    public Action<ConditionElement>? onAppliedCondition;

    /// <summary>The last condition of a kind has ended.</summary>
    public Action<ConditionElement>? onRemovedCondition;
    public Action? beginStun;
    public Action? endStun;

    private bool ShrugsOffConditions => IsInvincible() || hitOnlyInvincible != 0;

    /// <summary>Starts each chosen condition for its usual time.</summary>
    public void ApplyConditions(
        Creature? hitter,
        bool applyBurn = false,
        bool applyPoison = false,
        bool applyShock = false,
        bool applyStun = false,
        bool applyChill = false,
        AudioClip? burnClip = null,
        bool ignoreInvincible = false
    )
    {
        if (ShrugsOffConditions && !ignoreInvincible)
            return;

        if (applyBurn)
            AddCondition<CreatureCondition_Burn>(hitter, GameManager.DefaultBurnTime, burnClip);
        if (applyPoison)
            AddCondition<CreatureCondition_Poisoned>(hitter, GameManager.DefaultPoisonTime);
        if (applyShock)
            AddCondition<CreatureCondition_ElectricShock>(
                hitter,
                IsCurrentPlayer ? PlayerShockTime : GameManager.DefaultShockTime
            );
        if (applyStun)
            AddCondition<CreatureCondition_Stun>(hitter, StunTime);
        if (applyChill)
            AddCondition<CreatureCondition_Chill>(hitter, GameManager.DefaultChillTime);
    }

    public void GetStun(float duration)
    {
        if (!ShrugsOffConditions)
            AddCondition<CreatureCondition_Stun>(null, duration);
    }

    /// <summary>Starts a condition even while invincible. Immunity still refuses it.</summary>
    public void AddCondition<T>(Creature? hitter, float duration, AudioClip? appliedClip = null)
        where T : CreatureCondition, new() => SceneObject.Add<T>().Initialize(hitter, duration, appliedClip);

    public void RemoveAllConditions()
    {
        foreach (var condition in conditions.ToArray())
            condition.Inactivate();
    }
}
