namespace Undermaw;

/// <summary>A buff that ends as soon as the hero changes weapon sets.</summary>
public abstract class WeaponBoundBuff : Skill_BuffBasic
{
    protected Player? Hero { get; private set; }

    protected override void Begin()
    {
        Hero = owner.Get<Player>();
        if (Hero != null)
            Hero.swapDelegate += OnSwapWeapon;
    }

    protected override void End()
    {
        if (Hero != null)
            Hero.swapDelegate -= OnSwapWeapon;
    }

    private void OnSwapWeapon(int idx) => Inactivate();
}
