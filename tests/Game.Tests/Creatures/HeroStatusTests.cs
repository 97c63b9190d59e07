/*
 * Turns status texts such as POWER/5 into modules, puts them on the hero and checks their wording,
 * their effect and their removal. Apply parses, binds and applies one module. HoldGun comes first
 * where a test depends on the weapon or its magazine. Whether a module changed anything, or left
 * anything behind, is judged by comparing two Snapshots of the hero's fields.
 */
using System.Collections;
using System.Reflection;

namespace Undermaw.Tests;

/// <summary>Status modules on the real hero, who has the weapons, gold and interface that some of them need.</summary>
public sealed class HeroStatusTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    private Creature Creature => game.Hero.Require<Creature>();
    private Character_Hand Hand => game.Hero.CurrentMainHand!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryKeyParsesAppliesDescribesItselfAndComesOffCleanly()
    {
        HoldGun(shots: 5);
        var before = Snapshot();

        // A new key changes this count, which has to be raised with it.
        Assert.Equal(80, StatusUtility.Keys.Count);
        Assert.All(
            StatusUtility.Keys,
            key =>
            {
                // STRING takes the name of a module where the other keys take a number.
                var module = Apply(key == "STRING" ? "STRING/StatusModule_Power" : $"{key}/4");
                // Applying must show in the snapshot, except for StatusModule_No, which must
                // change nothing.
                Assert.Equal(module is StatusModule_No, before.SequenceEqual(Snapshot()));
                Assert.Matches("^[^:]*[A-Za-z]{3}[^:]*$", ColorTagsRemoved(module.ToString()).Replace(": ", " "));
                Assert.Equal(module.ToString(), StatusUtility.Find(module.GetString())!.ToString());

                // Reapplying at 1.5 changes the amount in force, so RemoveEffect must take back
                // that amount and not the first one. A remainder would also spoil the keys that
                // follow, as they share this hero.
                module.Reapply(1.5f);
                module.RemoveEffect();
                Assert.Equal(before, Snapshot());
            }
        );
    }

    [Theory]
    [InlineData("POWER/-3", "<color=#ff0000ff>-3</color> Power")]
    [InlineData("ATTACK_SPEED/2.5", "<color=#00ff00ff>+2.5%</color> Attack speed")]
    [InlineData("GOLD_DROP/53", "<color=#00ff00ff>+53%</color> Gold found")]
    [InlineData("SPREAD_SHOT/2", "Fires 3 shots at once")]
    public void ALineShowsItsNumberAndSign(string text, string line) =>
        Assert.Equal(line, StatusUtility.Find(text)!.ToString());

    /// <summary>
    /// The purse holds exactly 1000, which tells &gt;= from &gt;. A condition that cannot be read,
    /// such as an unknown word or a number too large for an int, keeps the module off and says so
    /// in its description.
    /// </summary>
    [Theory]
    [InlineData("GOLD>=1000", true, "With at least 1000 gold")]
    [InlineData("gold>1000", false, "With more than 1000 gold")]
    [InlineData("BOW", true, "With Bow equipped")]
    [InlineData("WING", false, "With Wing equipped")]
    [InlineData("RANGEDWEAPON", true, "With a ranged weapon")]
    [InlineData("NOWEAPON", false, "With empty hands")]
    [InlineData("ACCESSORYCOUNT=0", true, "With exactly 0 accessories")]
    [InlineData("ITEM>5", false, "{ERROR_COMPARESYMBOL_IS_NOT_EQUAL}")]
    [InlineData("GOLD<99999999999", false, "{ERROR_INVALID_VALUE}")]
    [InlineData("MOON", false, "{UNKNOWN_CONDITION_MOON}")]
    public void AModuleAppliesOnlyUnderItsCondition(string condition, bool applies, string description)
    {
        HoldGun(shots: 5);
        // Adds the difference, so the purse ends at 1000 whatever the hero started with.
        game.Hero.run.AddMoney(1000 - game.Hero.run.Money, false);

        var module = Apply($"POWER/5?{condition}");

        Assert.Equal((applies, description), (module.Applied, module.GetConditionString()));
    }

    [Fact]
    public void MagazinePerksFollowTheShotsLeft()
    {
        HoldGun(shots: 1);
        Apply("LAST_POWER_BULLET/50");
        Apply("FIRST_POWER_BULLET/900");
        var bullet = new Bullet { damage = 10 };
        Hand.onCreateBulletDelegate!(Hand, 0, bullet);
        // With 1 shot of 10 left only the perk for the last bullet counts: 10 and 50% make 15. The
        // 900% for the first would show at once.
        Assert.Equal(15, bullet.damage);

        Apply("ADDITIONAL_SHOTS/3");
        Apply("PAIN_DETECTION/2");
        Apply("ADD_SHOT_ON_DASH/50");
        Creature.Hit(null, 1);
        // The 1 shot left, the 3 added and 2 for the wound.
        Assert.Equal(6, Hand.remainingShots);
        Creature._controller2D!.Dash(Vector2.Right);
        // 13 is the full magazine: the gun's 10 and the 3 added.
        Assert.Equal(13, Hand.remainingShots);
    }

    [Fact]
    public void AShockedHeroIsNotJoltedAndSeesItsIconUntilItEnds()
    {
        var health = Creature.status.hp;

        Creature.ApplyConditions(null, applyShock: true);
        game.Wait(9.5f);
        Assert.NotNull(Scene.Find<UI_ConditionIcon>());
        game.Wait(1);

        Assert.Null(Scene.Find<UI_ConditionIcon>());
        Assert.Equal(health, Creature.status.hp);
    }

    [Fact]
    public void ADashStrikesEachEnemyOnceAndATackleBouncesOff()
    {
        var slime = game.Spawn<Creature>("Enemies/Slimes/Slime", x: 2);
        // Enough health for the slime to outlive the first dash and be there for the tackle.
        slime.status.hp = slime.status.maxHP = 1000;
        var hits = 0;
        game.Hero.Require<PlayerDashAttackModule>().onDashAttackTarget += _ => hits++;
        var controller = Creature._controller2D!;
        var start = controller.Position;

        controller.Dash(Vector2.Right);
        game.Wait(0.2f);
        Assert.Equal(1, hits);

        Apply("DASH_TACKLE");
        controller.Position = start;
        // Close enough to be struck within the single step below, which must end the dash and
        // throw the hero back and up.
        slime.Position = start + Vector2.Right;
        controller.Dash(Vector2.Right);
        game.Step();
        Assert.True(controller is { isDashing: false, velocity: { X: < 0, Y: > 0 } });
    }

    /// <summary>
    /// The text must be a known one, as the result of Find is used unchecked. Whatever follows a
    /// question mark is read as the module's condition. Initialize comes before ApplyEffect because
    /// it tells the module whom to act on.
    /// </summary>
    private StatusModule Apply(string text)
    {
        var module = StatusUtility.Find(text, containsCondition: true)!;
        module.Initialize(Creature);
        module.ApplyEffect();
        return module;
    }

    private void HoldGun(int shots)
    {
        Hand.connectedData = StatusRollTests.Gun(maxShots: 10);
        Hand.remainingShots = shots;
    }

    /// <summary>Every number, switch and count of subscribers on the hero and the weapon in hand.</summary>
    private List<string> Snapshot()
    {
        // Reflection leaves out the private fields of base classes, so a change to one of those
        // goes unseen.
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        object[] holders = [Creature.status, Hand, .. game.Hero.SceneObject.Components];
        return
        [
            .. holders.SelectMany(holder =>
                holder.GetType().GetFields(Fields).Select(field => $"{field.Name} {Describe(field.GetValue(holder))}")
            ),
        ];

        // Floats are rounded because adding and then subtracting a bonus can leave a tiny
        // remainder, and adding 0 turns -0 into 0, which would otherwise print differently. Values
        // of other kinds come out blank, so changes to them are not noticed.
        static string Describe(object? value) =>
            value switch
            {
                float number => $"{MathF.Round(number, 3) + 0}",
                int or bool => $"{value}",
                Delegate subscribers => $"{subscribers.GetInvocationList().Length}",
                ICollection items => $"{items.Count}",
                _ => "",
            };
    }

    private static string ColorTagsRemoved(string line) =>
        System.Text.RegularExpressions.Regex.Replace(line, "</?color[^>]*>", "");
}
