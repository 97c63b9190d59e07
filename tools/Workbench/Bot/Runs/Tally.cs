/*
 * Turns the hero's running totals into figures per floor by comparing a reading of each step with
 * the one before. Count drives it: it takes the new reading, charges time and gains to the last
 * entry of Floors, then keeps the reading for the next call. Each call stands for one game step,
 * so a skipped or doubled call skews the times. Damage is measured from the health that NoteHealth
 * last stored, which Count does not renew.
 */
using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Keeps the figures of a run, floor by floor, by watching the hero from step to step.</summary>
public sealed class Tally
{
    private const float StepSeconds = 1f / Clock.StepsPerSecond;

    private readonly HashSet<IProceduralDungeon> rooms = [];
    private readonly HashSet<EliteEnemyZone> elitesMet = [];
    private readonly HashSet<EliteEnemyZone> elitesCleared = [];
    private readonly Witness witness = new();
    /// <summary>
    /// Starts with a null hero, so the first Count only takes a baseline.
    /// </summary>
    private Reading last;
    private float health;
    private int steps;

    public List<FloorFigures> Floors { get; } = [];

    /// <summary>Game time, the town and the result included.</summary>
    public float Seconds => (float)steps / Clock.StepsPerSecond;

    internal void Count()
    {
        steps++;
        witness.Look();
        var now = Reading.Take();
        // With another hero than last step's, the differences would compare two separate sets of
        // totals.
        if (Node is not null && !UI.resultPanel.IsOpened() && now.Hero == last.Hero)
        {
            if (Floors is [] || Floors[^1].Floor != Floor)
                Floors.Add(new FloorFigures(Floor));
            CountTime(Floors[^1], now);
            CountChanges(Floors[^1], now);
        }
        // Kept even when nothing was counted, so that what changed meanwhile isn't credited to the
        // next floor step.
        last = now;
    }

    internal void NoteHealth() => health = Hero._creature.status.hp;

    private void CountTime(FloorFigures floor, Reading now)
    {
        floor.Seconds += StepSeconds;
        if (Hero.isInBossBattle)
            floor.BossSeconds += StepSeconds;
        else if (now.IsFighting)
            floor.FightSeconds += StepSeconds;
        // Counts the change from no enemy zones to some, in boss battles too.
        if (now.IsFighting && !last.IsFighting)
            floor.Fights++;
    }

    private void CountChanges(FloorFigures floor, Reading now)
    {
        floor.Rooms += rooms.Add(Node!) ? 1 : 0;
        CountElites(floor);
        floor.Kills += Math.Max(0, now.Kills - last.Kills);
        // Only the net change of a step shows: 30 found and 50 spent at once count as 20 spent.
        floor.Gold += UI.GUIOpened ? 0 : Math.Max(0, now.Gold - last.Gold);
        floor.GoldSpent += Math.Max(0, last.Gold - now.Gold);
        floor.Items += Math.Max(0, now.Items - last.Items);
        floor.Dishes += Math.Max(0, now.Dishes - last.Dishes);
        floor.Rescues += Math.Max(0, now.Rescues - last.Rescues);
        // Healing adds nothing and takes nothing back: 80 noted and 65 now adds 15.
        floor.DamageTaken += Math.Max(0, health - Hero._creature.status.hp);
        // The first final death on a floor stands; a non-null Killer is what PlayToTheEnd reads as
        // a death.
        if (Hero._creature.IsDie && !Hero.CanComeBack && floor.Killer is null)
        {
            floor.Killer = I._(Hero.killerName);
            floor.Blow = witness.LastBlow(floor.Killer) with { Room = RoomName() };
        }
    }

    private static string RoomName() =>
        Node is { } node ? $"room {node.X},{node.Y} ({node.RoomObject.OrNull()?.SceneObject.Name})" : "no room";

    /// <summary>An elite room is met when its fight begins, and cleared when the fight that began is won.</summary>
    private void CountElites(FloorFigures floor)
    {
        if (Node?.RoomObject.OrNull() is not { } room)
            return;
        foreach (var zone in room.SceneObject.GetAllInChildren<EliteEnemyZone>())
        {
            if (zone.eliteEnemyObject != null || zone.player != null)
                floor.EliteRooms += elitesMet.Add(zone) ? 1 : 0;
            if (zone.zoneClear && elitesMet.Contains(zone))
                floor.EliteRoomsCleared += elitesCleared.Add(zone) ? 1 : 0;
        }
    }

    private readonly record struct Reading(
        Player? Hero,
        int Kills,
        int Gold,
        int Items,
        int Dishes,
        int Rescues,
        bool IsFighting
    )
    {
        /// <summary>
        /// Needs a hero present; without a room the lifted comparison yields false, so no fight.
        /// </summary>
        public static Reading Take() =>
            new(
                Sight.Hero,
                Sight.Hero.run.killEnemyCount,
                Sight.Hero.run.Money,
                Sight.Hero.run.AllItems.Count,
                Sight.Hero.run.ateFoods.Count,
                ActivityManager.Instance.activities.Count(activity => activity.type == Activity.Type.RESCUE),
                Node?.RoomObject.EnemyZones.Count > 0
            );
    }
}
