using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In a boss rush, where the keepers come one after another with whatever the last arena left in hand, changes tack
/// when the fight's health has not moved for so long: tries the other set, since a veil that turns every shot lets a
/// blade through; or, with nothing else in hand, steps back from the nearest foe, since a shot fired from the muzzle
/// flies past a hand lying at the hero's feet.
/// </summary>
public sealed class TryTheOtherHand(Controls controls, Feet feet) : Tactic
{
    private const float UnmovedSeconds = 30;
    private const float StepBack = 4;

    private float health;
    private float since;

    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsExploring || !BossRushManager.Exists || !FindAll<BossBasic>().Any(IsFought))
            return null;
        var now = FoeHealth;
        if (now != health)
            (health, since) = (now, Clock.Time);
        if (Clock.Time - since < UnmovedSeconds || Hero.lockSwap)
            return null;
        since = Clock.Time;
        return Taste.WeaponIn(1 - Hero.activatedWeaponNum) is not null && !Taste.IsSwordOnly ? Swap() : BackAway();
    }

    private static bool IsFought(BossBasic boss) => boss.SceneObject.IsActive && boss._creature.IsAlive;

    private IEnumerable<Beat> Swap()
    {
        var held = Hero.activatedWeaponNum;
        yield return Beat.Until(() => Hero.activatedWeaponNum != held, Hero.swapTime, () => controls.Tap("SwapWeapon"));
    }

    private IEnumerable<Beat> BackAway()
    {
        if (Nearest(Foes).OrNull() is not { } foe)
            yield break;
        var away = Hero.Position.X < foe.Position.X ? -StepBack : StepBack;
        yield return Beat.Of(feet.Approach(Hero.Position + new Vector2(away, 0)));
    }
}
