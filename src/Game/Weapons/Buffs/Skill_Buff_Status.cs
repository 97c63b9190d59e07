/*
 * Adds a status block and four speed bonuses at the start and subtracts the same fields at the
 * end. The fields must therefore stay unchanged while the buff runs, or a remainder would be left
 * on the owner.
 */
namespace Undermaw;

/// <summary>Adds to its owner's stats and speeds.</summary>
public class Skill_Buff_Status : Skill_BuffBasic
{
    public Status addStatus = new();
    public float speed;
    public float atkSpeed;
    public float reloadSpeed;
    public float chargeBonus;

    protected override void Begin()
    {
        owner.status.Add(addStatus);
        AddSpeeds(1);
    }

    protected override void End()
    {
        owner.status.Remove(addStatus);
        AddSpeeds(-1);
    }

    private void AddSpeeds(int sign)
    {
        owner.atkSpeedBonus += sign * atkSpeed;
        owner.reloadSpeedBonus += sign * reloadSpeed;
        owner.WeaponChargeBonus += sign * chargeBonus;
        if (owner._controller2D != null)
            owner._controller2D.speedBonus += sign * speed;
    }
}
