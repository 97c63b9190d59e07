using static Undermaw.Creature.HitData;

namespace Undermaw.Tests;

/// <summary>A hero at rest on the first floor, who never lands a critical hit by chance, and a dummy to try things on.</summary>
public abstract class AccessoryTest : IDisposable
{
    private const string Dummy = """
        base: Creatures/Walker
        components:
          Creature: {aName: Dummy, status: {hp: 1000, maxHP: 1000}}
        """;

    protected AccessoryTest()
    {
        Game.WaitUntil(() => Hero._characterController2D.IsGrounded && !ScreenFader.IsFading);
        Stats.critical = -100;
    }

    protected TestGame Game { get; } = TestGame.OnFloor(1, prepare: _ => Resources.Add(("Tests/Dummy.yaml", Dummy)));
    protected Player Hero => Game.Hero;
    protected Creature Body => Hero._creature;
    protected Status Stats => Body.status;

    public void Dispose() => Game.Dispose();

    /// <summary>Attaches a curio's or a perk's rule, without the numbers of its record.</summary>
    protected Player_Accessory Attach(string template)
    {
        var accessory = Hero.run.AttachAccessory(Resources.Load<Player_Accessory>($"Accessories/{template}"), "");
        Hero.UpdateActivatedWeapon();
        return accessory;
    }

    protected Creature SpawnDummy(float x = 2) => Game.Spawn<Creature>("Tests/Dummy", x);

    /// <returns>The health that the target lost.</returns>
    protected float Strike(Creature target, float damage = 10, AttackFromType from = AttackFromType.FROM_WEAPON)
    {
        var before = target.status.hp;
        target.Hit(Body, damage, fromType: from);
        return before - target.status.hp;
    }

    protected void Kill(int count = 1)
    {
        for (var i = 0; i < count; i++)
            SpawnDummy().Die(Body);
    }
}
