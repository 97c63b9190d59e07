/*
 * Holds a table of boons, each with a text key, a value to show and an action that works both ways
 * by sign. When the floor changes, HandleMoveFloor drops the present boon, draws an index from the
 * dungeon's seed and opens the panel with the text from Apply. The field lastApplied remembers the
 * boon in force, and Clear uses it to take that boon back.
 */
namespace Undermaw;

/// <summary>Each floor brings a boon of its own, or none. The floor's seed decides which.</summary>
public sealed class Perk_Turbulent : ReversibleAccessory
{
    private const int Immunity = 100;

    /// <param name="Shift">Gives it with 1, and takes it back with -1.</param>
    private sealed record Boon(string TextKey, string Value, Action<Player, int> Shift);

    /// <summary>
    /// The order matters, because the seed is turned into an index into this table: moving or
    /// adding an entry changes which boon a seed gives. The shown value is separate from the amount
    /// in the action, so the two must change together. Units differ as well: 25% is 0.25f for dash
    /// damage, while 15% is 15 for move speed.
    /// </summary>
    private static readonly Boon[] Boons =
    [
        new("Turbulent_Power", "10", (hero, sign) => hero._creature.status.power += sign * 10),
        new("Turbulent_Block", "10", (hero, sign) => hero._creature.status.block += sign * 10),
        new("Turbulent_Burn", "", (hero, sign) => hero._creature.status.absoluteBurn += sign),
        new("Turbulent_Poison", "", (hero, sign) => hero._creature.status.absolutePoison += sign),
        new("Turbulent_MoveSpeed", "15%", (hero, sign) => hero._characterController2D.speedBonus += sign * 15),
        new("Turbulent_AttackSpeed", "15%", (hero, sign) => hero._creature.atkSpeedBonus += sign * 15),
        new("Turbulent_ReloadSpeed", "20%", (hero, sign) => hero._creature.reloadSpeedBonus += sign * 20),
        new("Turbulent_Critical", "10", (hero, sign) => hero._creature.status.critical += sign * 10),
        new("Turbulent_CriticalDamage", "30%", (hero, sign) => hero._creature.status.criticalDamageRate += sign * 30),
        new("Turbulent_DashDamage", "25%", (hero, sign) => hero._dashAttackModule.damageRate += sign * 0.25f),
        new("Turbulent_Immune", "", (hero, sign) => ShiftImmunities(hero._creature.status, sign * Immunity)),
        new("Turbulent_Gold", "25%", (hero, sign) => hero._creature.dropGoldRatio += sign * 0.25f),
        new("Turbulent_Nothing", "", (_, _) => { }),
    ];

    private Boon? lastApplied;

    public static int BoonCount => Boons.Length;

    /// <summary>Replaces the present boon.</summary>
    /// <returns>What the new one does, in words.</returns>
    public string Apply(int idx)
    {
        // Without this the old boon would stay on the hero, since lastApplied holds only one.
        Clear();
        lastApplied = Boons[idx];
        lastApplied.Shift(player, 1);
        return I.Convert(I._(lastApplied.TextKey), ":value:", $"<color=lime>{lastApplied.Value}</color>");
    }

    protected override void Attach() => player.run.MoveFloorDelegate += HandleMoveFloor;

    protected override void Detach()
    {
        player.run.MoveFloorDelegate -= HandleMoveFloor;
        Clear();
    }

    private static void ShiftImmunities(Status status, int amount)
    {
        status.immuneBurn += amount;
        status.immunePoison += amount;
        status.immuneStun += amount;
        status.immuneChill += amount;
        status.immuneShock += amount;
    }

    private void HandleMoveFloor(int floor)
    {
        // Comes before the dungeon check, so the boon also ends when the hero moves out of the
        // dungeon.
        Clear();
        var dungeon = StageManager.CurrentDungeon;
        if (!GameManager.Instance.inDungeon || dungeon.IsGone())
            return;
        // A fresh stream each time makes the draw depend on the seed alone, not on earlier draws.
        var drawn = new RandomStream(dungeon.GeneratedSeed).Range(0, BoonCount);
        UIManager.Instance.turbulentPanel.Open(Apply(drawn));
    }

    private void Clear()
    {
        lastApplied?.Shift(player, -1);
        // Forgetting the boon makes a second call do nothing, so it is not taken back twice.
        lastApplied = null;
    }
}
