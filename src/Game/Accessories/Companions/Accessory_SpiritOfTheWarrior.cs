namespace Undermaw;

/// <summary>
/// A dead knight who fights beside the hero. He grows with one of the hero's numbers; in his set he takes up another
/// weapon, grows stronger and leaves a streak behind each dash.
/// </summary>
public sealed class Accessory_SpiritOfTheWarrior : MercenaryCompanion
{
    public enum ELevelUpType
    {
        Power = 0,
        Critical = 1,
        Defence = 2,
    }

    private const int PowerStep = 20;
    private const int CriticalStep = 7;
    private const int DefenceStep = 4;
    private static readonly Vector2 DashFxRise = new(0, 0.5f);

    public ELevelUpType levelUpType;
    public MyWeaponData? mainWeapon_SetEffect;

    /// <summary>What the set adds to him.</summary>
    public Status levelUpStatus_SetEffect = new();

    public SceneObject? dashFxPrefab;

    [Transient]
    private bool inSet;

    protected override int Level()
    {
        var stats = Wearer.status;
        return levelUpType switch
        {
            ELevelUpType.Critical => Steps(stats.critical, CriticalStep),
            ELevelUpType.Defence => Steps(stats.defense, DefenceStep),
            _ => Steps(stats.power, PowerStep),
        };
    }

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        if (player == null || !IsAttached || active == inSet)
            return;
        inSet = active;
        if (active)
        {
            Fighter.status.Add(levelUpStatus_SetEffect);
            moveAI.ChangeWeapon(mainWeapon_SetEffect);
            moveAI._controller.dashDelegate += OnDash;
        }
        else
            LeaveSet();
    }

    protected override void Detach()
    {
        if (inSet)
            LeaveSet();
        inSet = false;
        base.Detach();
    }

    private void LeaveSet()
    {
        Fighter.status.Remove(levelUpStatus_SetEffect);
        moveAI.ChangeWeapon(mainWeapon);
        moveAI._controller.dashDelegate -= OnDash;
    }

    public void OnDash()
    {
        if (dashFxPrefab != null)
            Scene.Spawn(
                dashFxPrefab,
                moveAI.Position + DashFxRise,
                Utility2D.GetAngleFromVector(moveAI._controller.dashStartVelocity)
            );
    }
}
