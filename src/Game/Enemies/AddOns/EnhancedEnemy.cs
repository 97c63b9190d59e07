/*
 * Initialize stores the element, spawns the matching aura and then, if the object has a Creature,
 * raises its Status. It runs from Created when initializeOnAwake is set, with the type field as it
 * stands; otherwise other code has to call it. Bonuses are applied to the current values, so a
 * second call would stack them.
 */
namespace Undermaw;

/// <summary>Makes an enemy tougher and gives it an element, which its attacks carry and which it shrugs off.</summary>
public sealed class EnhancedEnemy : Component
{
    private const float HealthBonus = 0.5f;
    private const int DefenseBonus = 10;
    private const float OffenseFactor = 1.2f;
    private const int ElementBonus = 100;

    public bool initializeOnAwake;
    public EnhancedType type;

    /// <summary>The middle of the body, from the enemy's position.</summary>
    public Vector2 offset = new(0, 0.5f);
    public float radius = 0.8f;
    public SceneObject? fxParent;

    public enum EnhancedType
    {
        /// <summary>
        /// At -1 this leaves Burn as 0, the value that the type field holds when nothing sets it.
        /// </summary>
        NONE = -1,
        Burn,
        Chill,
        Poison,
        Shock,
    }

    public void Initialize(EnhancedType element)
    {
        type = element;
        ShowAura();
        if (Get<Creature>() is not { status: var status })
            return;

        status.AddMAXHPPercent(HealthBonus);
        status.defense += DefenseBonus;
        status.offense *= OffenseFactor;
        status.maxOffense *= OffenseFactor;
        AddElement(status);
    }

    protected override void Created()
    {
        if (initializeOnAwake)
            Initialize(type);
    }

    private void ShowAura()
    {
        // The element's name is part of the resource path, as in FX/EnhancedMonster/Burn, so
        // renaming an enum member loses its aura; when nothing is found, the enemy goes without
        // one.
        if (Resources.Find<SceneObject>($"FX/EnhancedMonster/{type}").OrNull() is not { } prefab)
            return;

        var aura = Scene.Spawn(prefab, Position + offset, rotation: 0, fxParent != null ? fxParent : SceneObject);
        if (aura.Get<CircleFxEmitter>() is { } emitter)
            emitter.radius = radius;
    }

    private void AddElement(Status status)
    {
        // NONE matches no case, so it gives health, defense and offense but no element.
        switch (type)
        {
            case EnhancedType.Burn:
                status.burnPower += ElementBonus;
                status.immuneBurn += ElementBonus;
                break;
            case EnhancedType.Chill:
                status.chillPower += ElementBonus;
                status.immuneChill += ElementBonus;
                break;
            case EnhancedType.Poison:
                status.poisonPower += ElementBonus;
                status.immunePoison += ElementBonus;
                break;
            case EnhancedType.Shock:
                status.shockPower += ElementBonus;
                status.immuneShock += ElementBonus;
                break;
        }
    }
}
