namespace Undermaw.Tests;

/// <summary>
/// Every ware with a rule of its own, put on in a fight: it changes what it says, and taking it off leaves the hero
/// exactly as he was, with no icon or follower left behind. A new ware is a new row.
/// </summary>
public sealed class AccessorySweepTests : AccessoryTest
{
    /// <summary>What a ware is seen to change, and by how much.</summary>
    public sealed record Ware(Func<AccessorySweepTests, float> Read, float Change);

    public static readonly TheoryData<string, Ware> Wares = new()
    {
        { "Deed", new(sweep => sweep.Hero.additionalGoldOnDie, 4000) },
        { "Ember", new(sweep => sweep.Body.boostPower + Followers<Hellsword>(), 1 + 3) },
        { "PocketBox", new(sweep => sweep.Hero.dementionVaultSrorage + sweep.Hero.resetTributeOnGameOver, 2) },
        { "ClockWings", new(sweep => Icons<UI_Wing2Effect>(), 1) },
        { "Sawtooth", new(sweep => sweep.Hero.swapDelegate!.GetInvocationList().Length, 1) },
        { "Skiff", new(sweep => Followers<SpaceShip>(), 1) },
    };

    [Theory]
    [MemberData(nameof(Wares))]
    public void PutOnInAFightAndTakenOffAgain(string name, Ware ware)
    {
        var foe = SpawnDummy();
        Strike(foe);
        var before = Hero.Portrait();
        var (read, icons) = (ware.Read(this), LiveIcons());

        Hero.Equip(Resources.Load<MyItemData>($"Items/Accessories/Wares/{name}").id, EquipmentSlots.Accessory(0));
        Game.Step(3);
        Assert.Equal(read + ware.Change, ware.Read(this), 0.001);
        Strike(foe);
        Game.Step(3);

        Hero.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: true, ignoreLockEquipment: false);
        Game.Step(3);
        Assert.Equal(read, ware.Read(this), 0.001);
        Assert.Empty(Hero.Portrait().Except(before));
        Assert.Equal(icons, LiveIcons());
    }

    private static int Followers<T>()
        where T : Component => Scene.FindAll<T>().Length;

    private static int Icons<T>()
        where T : UI_AdditionalEffectIcon => Scene.FindAll<T>().Length;

    private static int LiveIcons() => Scene.FindAll<UI_AdditionalEffectIcon>().Length;
}
