using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In a boss rush, where the keepers come one after another with whatever the last arena left in hand, tries the other
/// set when a keeper's health has not moved for so long: a veil that turns every shot, say, lets a blade through.
/// </summary>
public sealed class TryTheOtherHand(Controls controls) : Tactic
{
    private const float UnmovedSeconds = 40;

    private BossBasic? watched;
    private float health;
    private float since;

    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose()
    {
        var boss = IsExploring && BossRushManager.Exists ? Scene.FindAll<BossBasic>().FirstOrDefault(IsFought) : null;
        if (boss == null)
            return null;
        var now = boss._creature.status.hp;
        if (boss != watched || now != health)
            (watched, health, since) = (boss, now, Clock.Time);
        if (Clock.Time - since < UnmovedSeconds || Hero.lockSwap || Taste.WeaponIn(1 - Hero.activatedWeaponNum) is null)
            return null;
        since = Clock.Time;
        return Swap();
    }

    private static bool IsFought(BossBasic boss) => boss.SceneObject.IsActive && boss._creature.IsAlive;

    private IEnumerable<Beat> Swap()
    {
        var held = Hero.activatedWeaponNum;
        yield return Beat.Until(() => Hero.activatedWeaponNum != held, Hero.swapTime, () => controls.Tap("SwapWeapon"));
    }
}
