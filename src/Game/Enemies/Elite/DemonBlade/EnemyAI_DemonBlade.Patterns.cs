/*
 * Moves the flying swords in formations. StartFlyingSwordPattern picks one of four step sequences;
 * each gathers the living swords into patternSwords, teleports them into place, waits, and then
 * sends them off. The caller raises isFlyingSwordPattern beforehand and EndPattern lowers it,
 * which lets the blade's other attacks go on. Swords can die during a wait, so the dead are weeded
 * out before further orders.
 */
namespace Undermaw;

public sealed partial class EnemyAI_DemonBlade
{
    private const float SquareSlack = 0.001f;
    private const float PlacingWait = 2;
    private const float TooClose = 0.00001f;
    /// <summary>
    /// Distances kept from the room's near and far edges when scattering: a room 25 wide gives x
    /// from 3 to 19.
    /// </summary>
    private const float ScatterMargin = 3;
    private const float ScatterFar = 6;

    /// <summary>
    /// Kept so that OnDie can stop a formation that is still running.
    /// </summary>
    private Sequence? patternSequence;

    /// <summary>One of the four formations, at random.</summary>
    public void StartFlyingSwordPattern()
    {
        var steps = Rng.Range(0, 4) switch
        {
            0 => SwordPattern_1(),
            1 => SwordPattern_2(),
            2 => SwordPattern_3(),
            _ => SwordPattern_4(),
        };
        patternSequence = Run(steps);
    }

    /// <summary>Drops the swords that were destroyed, or fell, since the last order.</summary>
    public void CheckPatternSwordsList() => patternSwords.RemoveAll(sword => !sword.IsAlive);

    /// <summary>A ring about the blade, then two cuts inward through its middle.</summary>
    public IEnumerable<Wait> SwordPattern_1()
    {
        Gather();
        Ring(Pattern_1_Radius);
        yield return Wait.Seconds(PlacingWait);
        CheckPatternSwordsList();
        foreach (var sword in patternSwords)
            AttackCourse(sword, Inward(sword), 2, 3);
        Log.Info("The swords are sent to strike");
        yield return Wait.Seconds(0.8f);
        CheckPatternSwordsList();
        // The directions are worked out anew from where the swords are now, so one that has
        // crossed the middle is sent back through it.
        foreach (var sword in patternSwords)
            AttackCourse(sword, Inward(sword), 1.5f, 3);
        yield return Wait.Seconds(1.5f);
        CheckPatternSwordsList();
        foreach (var sword in patternSwords)
            sword.ResetOrder();
        EndPattern();
    }

    /// <summary>A cloud about the blade, loosed one sword at a time at the target, then scattered over the room.</summary>
    public IEnumerable<Wait> SwordPattern_2()
    {
        Gather();
        foreach (var sword in patternSwords)
            sword.Order_Blink(Position + InUnitDisc() * Rng.Range(1.5f, 4f));
        Log.Info("The swords are sent to blink");
        yield return Wait.Seconds(PlacingWait);
        Log.Info("The swords are sent to strike");
        while (true)
        {
            CheckPatternSwordsList();
            if (patternSwords.Count == 0)
                break;
            // The course is drawn from the blade and not from the sword, so a sword's place in the
            // cloud does not bend it; without a target the direction is zero.
            var aim = CognizedTarget != null ? CognizedTarget.Position + new Vector2(0, TargetChest) : Position;
            AttackCourse(patternSwords[0], Toward(Position, aim), 3, 5);
            // Removing the sword, whether or not it took the order, is what brings the loop to its
            // end.
            patternSwords.RemoveAt(0);
            yield return Wait.Seconds(0.1f + Rng.Range(0f, 0.25f));
        }
        yield return Wait.Seconds(PlacingWait);
        if (InDungeonRun)
        {
            var room = RoomSize;
            // patternSwords is empty by now, so the full list is used, which also takes in swords
            // raised during the formation.
            foreach (var sword in swords.Where(sword => sword.IsAlive))
                sword.Order_Blink(
                    new Vector2(
                        Rng.Range(ScatterMargin, room.X - ScatterFar),
                        Rng.Range(ScatterMargin, room.Y - ScatterFar)
                    )
                );
            yield return Wait.Seconds(PlacingWait);
        }
        Log.Info("The swords are scattered again");
        foreach (var sword in swords.Where(sword => sword.IsAlive))
            sword.ResetOrder();
        EndPattern();
    }

    /// <summary>A tight ring, loosed outward one by one, each then turning after the target.</summary>
    public IEnumerable<Wait> SwordPattern_3()
    {
        Gather();
        Ring(Pattern_3_Radius);
        yield return Wait.Seconds(PlacingWait);
        Log.Info("The swords are sent to strike");
        // Walks a copy, because the cleaning below changes patternSwords between steps, which
        // would break an enumeration of the list itself.
        foreach (var sword in patternSwords.ToList())
        {
            CheckPatternSwordsList();
            if (!patternSwords.Contains(sword))
                continue;
            if (AttackCourse(sword, Outward(sword), 5, 3))
            {
                sword.moveHoming = true;
                sword.homingAngleTimer = 0;
            }
            yield return Wait.Seconds(0.4f);
        }
        EndPattern();
    }

    /// <summary>A ring loosed outward at once, every sword bouncing off the room's walls.</summary>
    public IEnumerable<Wait> SwordPattern_4()
    {
        Gather();
        Ring(Pattern_4_Radius);
        yield return Wait.Seconds(PlacingWait);
        CheckPatternSwordsList();
        foreach (var sword in patternSwords.Where(sword => !sword.blinkOrder))
            sword.Order_Move_Dir(Outward(sword), 4, attack: true, moveAddSpeed: 3, moveBounce: true);
        Log.Info("The swords are sent to strike");
        // Ends without waiting, so the blade is free to act again while the swords are still on
        // their courses.
        EndPattern();
    }

    private void Gather()
    {
        patternSwords.Clear();
        patternSwords.AddRange(swords.Where(sword => sword.IsAlive));
    }

    private void Ring(float radius)
    {
        var start = Rng.Range(0f, 360f);
        var count = patternSwords.Count;
        // Spaced evenly from a random start: six swords stand 60 degrees apart, five stand 72.
        for (var index = 0; index < count; index++)
            patternSwords[index]
                .Order_Blink(Position + radius * Utility2D.GetVectorFromAngle(start + 360f / count * index));
        Log.Info("The swords are sent to blink");
    }

    /// <summary>An attack course without bounce; a sword still waiting to teleport sits it out.</summary>
    private static bool AttackCourse(EnemyAI_DemonBlade_FlyingSword sword, Vector2 direction, float time, float speed)
    {
        if (sword.blinkOrder)
            return false;
        sword.Order_Move_Dir(direction, time, attack: true, moveAddSpeed: speed, moveBounce: false);
        return true;
    }

    private Vector2 Inward(EnemyAI_DemonBlade_FlyingSword sword) => Toward(sword.Position, Position);

    private Vector2 Outward(EnemyAI_DemonBlade_FlyingSword sword) => Toward(Position, sword.Position);

    private static Vector2 Toward(Vector2 from, Vector2 to)
    {
        var offset = to - from;
        // Two points that all but coincide have no usable direction; normalising so short an
        // offset would give a meaningless or undefined one.
        return offset.Length() < TooClose ? Vector2.Zero : offset.Normalized();
    }

    private void EndPattern()
    {
        isFlyingSwordPattern = false;
        patternSwords.Clear();
        Log.Info("The pattern ends");
    }
}
