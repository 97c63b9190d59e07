using Xunit.Abstractions;

namespace Undermaw.Tests;

/// <summary>
/// Every item of the game, in the real hero's hands. A sweep over them all deals them out among its rows, every
/// <see cref="Shares"/>th item to one, so that the rows play side by side.
/// </summary>
public sealed class ArsenalTests(ITestOutputHelper output) : IDisposable
{
    private const int Shares = 8;
    private const float AttackSeconds = 8;
    private const float LongestBuff = 11;

    /// <summary>Gold enough for a gun that takes a toll at every shot to be fired for the whole attack.</summary>
    private const int Purse = 1000;
    private static readonly Vector2 Waist = new(0, 0.5f);

    private const string Dummy = """
        base: Creatures/Walker
        components:
          Creature: {aName: Dummy, status: {hp: 100000, maxHP: 100000}}
          CharacterController2D: {mass: 1000}
        """;

    private readonly TestGame game = TestGame.OnFloor(1, prepare: _ => Resources.Add(("Tests/Dummy.yaml", Dummy)));

    private Player Hero => game.Hero;

    public static TheoryData<int> Share => [.. Enumerable.Range(0, Shares)];

    public void Dispose() => game.Dispose();

    [Theory, Lengthy(16)]
    [MemberData(nameof(Share))]
    public void EveryItemWorksAndLeavesTheHeroAsItFoundHim(int share)
    {
        Settle();
        var faults = new List<string>();
        foreach (
            var item in Dealt(
                share,
                MyItemManager.Instance.GetAll().Where(item => item is MyWeaponData or MyAccessoryData)
            )
        )
        {
            var before = Hero.Portrait();
            Hero.Equip(item.id);
            Assert.True(
                Hero.run.EquippedItems.Any(worn => worn.itemCode == item.id),
                $"{item.AssetName} could not be put on"
            );
            var wielded = Hero.CurrentMainHand?.connectedData;
            var damage = DamageToADummy(Attack);
            // A weapon that breaks at its first blow, as the stage sword does, is measured with what it leaves him.
            var left = Hero.CurrentMainHand?.connectedData;
            var ending = left != wielded && left != null ? $", ending as {left.AssetName}" : "";
            output.WriteLine($"{item.AssetName} ({item.rarity}): {damage / AttackSeconds:0} a second{ending}");
            if (damage <= 0)
                faults.Add($"{item.AssetName} did no damage");
            CastBothSkills();
            TakeEverythingOff();
            faults.AddRange(Hero.Portrait().Except(before).Select(change => $"{item.AssetName} left {change}"));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory, Lengthy(11)]
    [MemberData(nameof(Share))]
    public void EverySkillThatIsMeantToHurtDoes(int share)
    {
        Settle();
        var harmless = new List<string>();
        foreach (var weapon in Dealt(share, MyItemManager.Instance.GetAll().OfType<MyWeaponData>()))
        {
            Hero.Equip(weapon.id);
            foreach (var (skill, action) in new[] { (weapon.skillQ, "SkillQ"), (weapon.skillE, "SkillE") })
            {
                if (Hurts(skill) && DamageToADummy(_ => game.Do($"press {action}; wait 3")) <= 0)
                    harmless.Add(skill!.AssetName);
            }
            game.Wait(LongestBuff);
            TakeEverythingOff();
        }
        Assert.Empty(harmless);
    }

    [Fact]
    public void ADrumBecomesTheNextOneAndStartsItsSkillCold()
    {
        Settle();
        var drum = Resources.Load<MyWeaponData>("Items/Weapons/Ranged/Drum");
        var next = Resources.Load<MyWeaponData>("Items/Weapons/Ranged/WarDrum");
        Hero.Equip(drum.id);
        var unequipped = false;
        Hero.CurrentMainHand!.onUnequip += () => unequipped = true;

        game.Do("press SkillQ; wait 0.1");

        Assert.True(unequipped);
        Assert.Same(next, Hero.CurrentMainHand!.connectedData);
        Assert.Equal(next.id, Hero.CurrentMainHand.connectedInfo!.itemCode);
        Assert.False(Hero.CurrentMainHand.GetSkill(0)!.CanUse());
    }

    /// <summary>The items of one row of a sweep, which together with the other rows' are all of them, each once.</summary>
    private static IEnumerable<T> Dealt<T>(int share, IEnumerable<T> items) =>
        items.Where((_, index) => index % Shares == share);

    private static bool Hurts(SkillData? skill) =>
        skill
            is SkillData_Bolt
                or SkillData_MeleeAttack
                or SkillData_Magic_PlayerPos
                or SkillData_Magic { magicPrefab: MagicObject_GwendolynLightning }
                or SkillData_Buff { buffObject: Skill_Buff_HolyShield or Skill_Buff_FireCircus };

    private void Settle()
    {
        game.WaitUntil(() => Hero._characterController2D.IsGrounded && !ScreenFader.IsFading);
        Hero.run.AddMoney(Purse, openMessage: false);
        TakeEverythingOff();
    }

    private void TakeEverythingOff()
    {
        Hero.run.ClearInventoryAndEquipments_IgnoreCostume();
        Bullet.DestroyAll();
        game.Wait(0.5f);
        // A weapon that carries the hero off, as the rocket gauntlet does, is given the time to let him come down.
        game.WaitUntil(() => Hero._characterController2D.IsGrounded);
    }

    private float DamageToADummy(Action<Creature> act)
    {
        var start = Hero.Position;
        var dummy = game.Spawn<Creature>("Tests/Dummy", x: 1.7f);
        game.Manager.enemies.Add(dummy);
        AimAt(dummy);
        game.Step(2);
        act(dummy);
        var damage = dummy.status.maxHP - dummy.status.hp;
        game.Manager.enemies.Remove(dummy);
        dummy.SceneObject.Destroy();
        Hero.Position = start;
        return damage;
    }

    /// <summary>The pointer on the foe's middle, wherever the camera has gone.</summary>
    private static void AimAt(Creature dummy) => FakeInput.Point(Camera.Main!.WorldToScreen(dummy.Position + Waist));

    /// <summary>
    /// Uses the main hand as a good player would: holding, tapping, or releasing at full charge, with the pointer kept
    /// on the foe, since a gauntlet's flight carries the hero past it and away. The hand is looked up at every step,
    /// because a weapon may be replaced by another while it is used.
    /// </summary>
    private void Attack(Creature dummy)
    {
        var last = Hero.CurrentMainHand!;
        for (var step = 0; step < AttackSeconds * Clock.StepsPerSecond; step++)
        {
            var hand = Hero.CurrentMainHand!;
            AimAt(dummy);
            // A new hand has not seen the button go down: let it go, as a player would, and press again.
            if (hand != last)
            {
                (last, step) = (hand, step - 1);
                FakeInput.Release("Fire");
                game.Step();
                continue;
            }
            var letsGo = hand.GetInputType() switch
            {
                WeaponInputType.CHARGE => hand.isAttack && hand.chargeComplete,
                WeaponInputType.ONCE => hand.atkButtonDown,
                _ => hand.atkButtonDown && !hand.preInputAttack,
            };
            if (letsGo)
                FakeInput.Release("Fire");
            else if (!hand.atkButtonDown)
                FakeInput.Hold("Fire");
            game.Step();
        }
        FakeInput.Release("Fire");
    }

    private void CastBothSkills()
    {
        game.Do("press SkillQ; wait 0.6; press SkillE; wait 0.6");
        // Lasting magic, such as a leap that has yet to land, holds the hero's equipment until it ends.
        game.WaitUntil(() => Hero.GetInChildren<Skill_BuffBasic>() == null && Scene.Find<MagicObject>() == null);
    }
}
