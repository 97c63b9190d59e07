/*
 * Strikes a spawned stone until it dies and checks the item it leaves. A melee hit from a weapon
 * brings the heirloom and costs the hero the sword in hand; a bullet or a dash brings the
 * fairylight and leaves the sword alone.
 */
using static Undermaw.Creature;
using static Undermaw.Creature.HitData;

namespace Undermaw.Tests.Objects;

public sealed class BuriedFairylightTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(HitType.MELEE, AttackFromType.FROM_WEAPON, "Weapons/Melee/Heirloom")]
    [InlineData(HitType.BULLET, AttackFromType.FROM_WEAPON, "Accessories/Gear/Fairylight")]
    [InlineData(HitType.MELEE, AttackFromType.FROM_DASH, "Accessories/Gear/Fairylight")]
    public void TheMothsStoneTakesOnlyASwungPlainSword(HitType kind, AttackFromType from, string gift)
    {
        var sword = game.Hero.CurrentMainHand!.connectedData!.id;
        var stone = game.Spawn<Creature>("Objects/BuriedFairylight", 2);
        game.Step(2);

        // Only the stone's death ends the loop; the ten steps let each hit play out before the
        // next.
        while (!stone.IsDie)
        {
            stone.Hit(game.Hero._creature, 12, hitType: kind, fromType: from);
            game.Step(10);
        }
        game.Wait(1.5f);

        Assert.Equal(Resources.Load<MyItemData>("Items/" + gift).id, Scene.Find<Item>()!.itemCode);
        var traded = from == AttackFromType.FROM_WEAPON && kind == HitType.MELEE;
        // An emptied hand gives null here, which also differs from the sword's id and so counts as
        // traded.
        Assert.Equal(traded, game.Hero.CurrentMainHand?.connectedData?.id != sword);
        Assert.True(game.Hero.canControl);
    }
}
