/*
 * Checks skills and buffs on the fighter: when a skill may be used again, when its blow lands, and
 * whether a buff takes back exactly what it gave. Skills are cast through a wielded hand, by slot
 * 0 or 1, while some buffs are started directly. Time moves only through Pass, so the tests look
 * just before and just after the moment a change is due.
 */
namespace Undermaw.Tests;

public sealed class SkillTests : Armoury
{
    [Theory]
    [InlineData(0, 7)]
    [InlineData(75, 2.8f)]
    [InlineData(-20, 8.4f)]
    public void ACooldownFollowsItsBonusAndOutlastsTheWeapon(int bonus, float seconds)
    {
        Fighter.activeSkillCoolDownBonus = bonus;
        Wield("Melee/Dagger").UseSkill(0, Vector2.Right);

        Pass(seconds - 0.1f);
        // A newly wielded dagger is still cooling, so the cooldown is not kept in the hand that
        // cast. A bonus of -20 stretches 7 seconds to 8.4, while 75 gives 2.8, which is 7 × 0.4, a
        // cut of only 60 percent.
        var skill = Wield("Melee/Dagger").GetSkill(0)!;
        Assert.False(skill.CanUse());

        Pass(0.2f);
        Assert.True(skill.CanUse());
    }

    [Fact]
    public void AnAnimatedCastTakesThePlaceOfTheClipsHit()
    {
        var behind = Spawn(-2);
        var hand = Wield("Melee/Greatsword");
        hand.onFireDelegate += (_, _, _) => Assert.Fail("the cast also attacked");

        hand.UseSkill(0, Vector2.Right);
        // The blow waits for the animation, so nothing is hurt yet. The creature stands behind the
        // aim, where the cast must still reach it.
        Assert.Equal(0, Wound(behind));
        Pass(0.6f);

        Assert.Equal(50, Wound(behind));
        Assert.False(hand.useSkill);
    }

    [Fact]
    public void ABuffEndedTwiceIsTakenBackOnce()
    {
        Fighter.MakeInvincible(true);
        var buff = Resources.Load<Skill_BuffBasic>("Skills/Buffs/Guard").StartOn(Fighter, 1);

        buff.Inactivate();
        buff.Inactivate();

        // The fighter was invincible before the buff. A second taking back would strip that as
        // well.
        Assert.True(Fighter.IsInvincible());
    }

    [Fact]
    public void AShieldCastAgainDoesNotLeaveTheOlderOneForEver()
    {
        // Without a cooldown the second cast is allowed while the first shield still stands.
        var hand = Wield("OffHands/Lantern", record => record.skillE!.cooldownTime = 0);
        Assert.Equal(0, hand.GetSkill(1)!.GetRemainCoolDownRate());

        hand.UseSkill(1, Vector2.Zero);
        Pass(1);
        hand.UseSkill(1, Vector2.Zero);
        Assert.Equal(2, Scene.FindAll<Skill_Buff_HolyShield>().Length);
        Pass(6.5f);

        Assert.Empty(Scene.FindAll<Skill_Buff_HolyShield>());
    }

    [Fact]
    public void ASyringeStacksThreeTimesAndWearsOff()
    {
        var normal = Fighter.status.criticalDamageRate;
        var syringe = new SceneObject("Syringe").Add<Skill_Buff_Syringe>();
        syringe.Activate(Fighter, 1);

        for (var dose = 0; dose < 4; dose++)
            syringe.AddStack();
        // Four doses count as three, at 8 each, and all 24 go together when the second is up.
        Assert.Equal(normal + 24, Fighter.status.criticalDamageRate);

        Pass(1.1f);
        Assert.Equal(normal, Fighter.status.criticalDamageRate);
    }
}
