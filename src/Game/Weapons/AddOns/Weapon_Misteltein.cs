namespace Undermaw;

/// <summary>
/// Every few seconds of rest the sprig lights up for a moment, and the next hit its wielder lands while it glows
/// carries extra damage.
/// </summary>
public sealed class Weapon_Misteltein : Weapon_AddOn
{
    private const float SecondsToLight = 5;
    private const float SecondsLit = 0.6f;

    /// <summary>Shown while it glows.</summary>
    public SceneObject? litFx;
    public AudioClip? lightClip;

    /// <summary>Flat damage added to the hit that spends the glow.</summary>
    public float damage = 50;

    [Transient]
    public bool lit;

    public Timer lightTimer = new(SecondsToLight);
    public Timer endTimer = new(SecondsLit);

    public override string GetDescription() =>
        I.Convert(base.GetDescription(), ":damage:", Figures.Write(damage, Figures.Tenths));

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        SetLit(false);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate += OnHitTarget;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
    }

    protected override void Tick()
    {
        if (target == null)
            return;
        if (!lit)
        {
            if (lightTimer.Update(Clock.Delta))
            {
                SetLit(true);
                SoundManager.PlayFX(lightClip);
            }
        }
        else if (endTimer.Update(Clock.Delta))
            SetLit(false);
    }

    // Any hit at all spends the glow, even one that is then dodged or blocked.
    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (!lit)
            return;
        hit.damage += damage;
        SetLit(false);
        endTimer.SetTimer(0);
    }

    private void SetLit(bool isLit)
    {
        lit = isLit;
        litFx.OrNull()?.SetActive(isLit);
    }
}
