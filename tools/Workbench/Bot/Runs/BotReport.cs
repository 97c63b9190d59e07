/*
 * Gathers the results of bot runs and writes them out as text. Add stores a result and prints its
 * line at once, so the output follows the order in which runs end. Conclude then works through the
 * stored list: a table by floor, the totals, the deaths, and a summary of slots chosen by the kind
 * of run. The slot summaries look only at results marked as ending a slot, while the table and the
 * totals take in each stored run.
 */
namespace Undermaw.Workbench;

/// <summary>Prints each run as it ends, and at last the means for each floor and the totals.</summary>
internal sealed class BotReport(BotRun run, TextWriter output)
{
    /// <summary>
    /// Doubles as the lock for Add, which guards both this list and the writer.
    /// </summary>
    private readonly List<RunResult> results = [];

    /// <summary>
    /// Goes by Failure and not by outcome, so a run that died with no Failure set leaves it true.
    /// It is also true while nothing has been added.
    /// </summary>
    public bool IsClean => results.TrueForAll(result => result.Failure is null);

    /// <summary>May be called from any thread.</summary>
    public void Add(RunResult result)
    {
        // The writes stay under the lock too, so that a failed run's reason and replay line follow
        // its own result and not another thread's.
        lock (results)
        {
            results.Add(result);
            output.WriteLine(Describe(result));
            if (result.Failure is not null)
                output.WriteLine(
                    $"  {result.Failure}\n  replay: {string.Join(' ', run.ArgumentsFor([result.Seed]))} --trace --screenshot stall.png"
                );
        }
    }

    /// <summary>
    /// Call it once the last Add has returned: it walks the list without taking the lock, and a
    /// list that changes while it is being enumerated throws.
    /// </summary>
    public void Conclude()
    {
        // The column widths in DescribeFloor are those of these headings with the gap before them,
        // so the two change together: "  fight" is 7 wide, filled by a number of 5 and " s".
        output.WriteLine(
            "\nfloor  runs  time  rooms  kills  fight   boss   gold  spent  items  dishes  rescues  damage  deaths  elites"
        );
        // Visits are pooled from all runs, so a slot that played five runs through a floor counts
        // five times in its row.
        foreach (
            var floor in results
                .SelectMany(result => result.Floors)
                .GroupBy(figures => figures.Floor)
                .OrderBy(floor => floor.Key)
        )
            output.WriteLine(DescribeFloor([.. floor]));

        // Real seconds are summed run by run, so running side by side does not raise the figure:
        // two runs of 600 game seconds that each take 10 real ones give 1200 / 20 = 60.
        var speed = results.Sum(result => result.Seconds) / results.Sum(result => result.RealSeconds);
        // Holds all floor visits, fatal ones too, so the sums below agree with the table's last
        // column.
        var elites = results.SelectMany(result => result.Floors).ToList();
        output.WriteLine(
            $"elite rooms: {elites.Sum(visit => visit.EliteRoomsCleared)} cleared of {elites.Sum(visit => visit.EliteRooms)} met"
        );
        output.WriteLine(
            $"{results.Count} runs: {Count(RunOutcome.Won)} won, {Count(RunOutcome.Home)} home, {Count(RunOutcome.Died)} died, {Count(RunOutcome.Stalled)} stalled, "
                + $"{Count(RunOutcome.Error)} with errors; {speed:0} times real time in each process"
        );
        ConcludeDeaths();
        // A run of every road also has PlaysOn set, so it must be tested first or it would get the
        // plain slot summary.
        if (run.IsEveryRoad)
            ConcludeEveryRoad();
        else if (run.PlaysOn)
            ConcludeSlots();
        if (run.IsManorRoad)
            ConcludeManorRoads();
    }

    /// <summary>
    /// Played on, how many slots came to their last ending, the wins on each floor (every one read back from its slot
    /// at the title), and where each slot that fell short was left.
    /// </summary>
    private void ConcludeSlots()
    {
        var lasts = results.Where(result => result.EndsSlot).OrderBy(result => result.Seed).ToList();
        var unfinished = lasts.FindAll(result => !result.IsLastEnding);
        // Counts won runs and not slots, so a slot that won three times adds three. The floor is
        // the last one visited, which needs a won run to have at least one.
        var wins = results
            .Where(result => result.Outcome == RunOutcome.Won)
            .CountBy(result => result.Floors[^1].Floor)
            .OrderBy(floor => floor.Key)
            .Select(floor => $"{floor.Value} on floor {floor.Key}");
        // Each piece brings its own leading "; ", so joining them adds nothing when no slot fell
        // short.
        var leftAt = unfinished.Select(result =>
            $"; seed {result.Seed} left after run {result.Round}, {result.Outcome.ToString().ToLowerInvariant()}"
        );
        output.WriteLine(
            $"{lasts.Count} slots: {lasts.Count - unfinished.Count} played on to the last ending; won {string.Join(", ", wins)}, "
                + $"each clear read back from its slot at the title{string.Concat(leftAt)}"
        );
    }

    /// <summary>Going every road, what each seed's slot went through, and how many slots went through each.</summary>
    private void ConcludeEveryRoad()
    {
        var lasts = results.Where(result => result.EndsSlot).OrderBy(result => result.Seed).ToList();
        foreach (var last in lasts)
            output.WriteLine(
                $"seed {last.Seed}: {(last.IsLastEnding ? "every road done" : $"left {last.Outcome.ToString().ToLowerInvariant()}")} after run {last.Round}; "
                    + $"{last.Journey?.ToString() ?? "nothing recorded"}"
            );
        // A slot without a journey drops out here: it still counts among the slots, but adds
        // nothing to the endings, rushes or roads.
        var journeys = lasts.Select(last => last.Journey).OfType<Journey>().ToList();
        // Endings are keyed by name, so a slot counts once for each ending however often it won
        // it. The fixed list also prints those that nobody reached, with 0.
        var endings = new[]
        {
            Journey.TowerEnding,
            Journey.SealEnding,
            Journey.HeartEnding,
            Journey.TempleEnding,
        }.Select(ending => $"{ending} {journeys.Count(journey => journey.Endings.ContainsKey(ending))}");
        var manors = journeys.Select(journey => journey.Manor).OfType<ManorProgress>().ToList();
        // Records are grouped across slots by the road's name, so the cleared count is of slots.
        // The elite rooms are left out where none were met, rather than shown as 0 of 0.
        var roads = journeys
            .SelectMany(journey => journey.Roads.Values)
            .GroupBy(road => road.Name)
            .Select(road =>
                $"{road.Key} cleared {road.Count(one => one.ClearedOnRun is not null)}"
                + (
                    road.Sum(one => one.EliteRooms) is > 0 and var met
                        ? $" (elite rooms {road.Sum(one => one.EliteRoomsCleared)} cleared of {met} met)"
                        : ""
                )
            );
        // The dog counts only for slots where it set out on each run below: 9 of 10 is not enough.
        // Rushes are not among those runs.
        output.WriteLine(
            $"{lasts.Count} slots: {lasts.Count(last => last.IsLastEnding)} went every road; endings {string.Join(", ", endings)}; "
                + $"witch fallen {manors.Count(manor => manor.WitchFalls > 0)}, farewell told {manors.Count(manor => manor.IsFarewellTold)}, "
                + $"trials cleared {manors.Count(manor => manor.TrialsCleared >= (int)TaskType.TASK_MINI)}; "
                + $"normal rush {journeys.Count(journey => journey.NormalRush is not null)}, hard rush {journeys.Count(journey => journey.HardRush is not null)}; "
                + $"{string.Join(", ", roads)}; dog along in {journeys.Count(journey => journey.WithDog && journey.RunsWithDog == journey.RunsBelow)}"
        );
    }

    /// <summary>On the manor's road, how far each seed's slot came, and how many came to its end.</summary>
    private void ConcludeManorRoads()
    {
        // One result stands for each slot, its last, whose Manor tells the progress reached by
        // then. Sorting by seed undoes the order of finishing.
        var lasts = results.Where(result => result.EndsSlot).OrderBy(result => result.Seed).ToList();
        foreach (var last in lasts)
            output.WriteLine(
                $"seed {last.Seed}: manor road {(last.IsLastEnding ? "done" : "left")} after run {last.Round}; {last.Manor}"
            );
        output.WriteLine($"{lasts.Count} manor roads: {lasts.Count(last => last.IsLastEnding)} done");
    }

    private string Describe(RunResult result)
    {
        var floors = result.Floors;
        // The order matters: a killer on the last floor is named whatever the outcome, then a win
        // gives its floor. Other endings, and runs with no floors, add nothing.
        var where = floors switch
        {
            [.., { Killer: { } killer } last] => $", to {killer} on floor {last.Floor}",
            [.., var last] when result.Outcome == RunOutcome.Won => $" on floor {last.Floor}",
            _ => "",
        };
        var which =
            run.PlaysOn || run.BossRush
                ? $", run {result.Round}{(result.Leg is { } leg ? $" ({LegName(leg)})" : "")}"
                : "";
        return $"seed {result.Seed}{which}: {result.Outcome.ToString().ToLowerInvariant()} after {Minutes(result.Seconds)}{where}; "
            + $"{floors.Sum(floor => floor.Rooms)} rooms, {floors.Sum(floor => floor.Kills)} kills, {floors.Sum(floor => floor.Gold)} gold"
            + BotRun.DescribeRush(result)
            + (result.Manor is { } manor ? $"; {manor}" : "")
            + (floors is [.., { Blow: { } blow }] ? $"\n  killed {blow}" : "");
    }

    /// <summary>Where the runs died, of what, and how many to a blow that could not be read.</summary>
    private void ConcludeDeaths()
    {
        // Only the last floor is looked at, since a death ends the run there. The pattern also
        // rules out empty lists, which makes the indexing and the null-forgiving reads of Blow
        // below hold.
        var blows = results.Select(result => result.Floors).Where(floors => floors is [.., { Blow: not null }]);
        var deaths = blows.Select(floors => floors[^1]).ToList();
        if (deaths is [])
            return;
        var floors = deaths.CountBy(death => death.Floor).OrderBy(floor => floor.Key);
        var killers = deaths.CountBy(death => death.Blow!.Killer).OrderByDescending(killer => killer.Value);
        output.WriteLine(
            $"{deaths.Count} deaths: {string.Join(", ", floors.Select(floor => $"{floor.Value} on floor {floor.Key}"))}; "
                + $"to {string.Join(", ", killers.Select(killer => $"{killer.Key} {killer.Value}"))}; "
                + $"{deaths.Count(death => !death.Blow!.IsReadable)} to a blow that could not be read"
        );
    }

    /// <summary>The means are of the runs that survived the floor, if any did.</summary>
    private static string DescribeFloor(List<FloorFigures> visits)
    {
        var deaths = visits.Count(visit => visit.Killer is not null);
        // Visits cut short by death would drag the means down, so they are left out unless all
        // were fatal. Of 10 visits with 3 deaths, the means are of 7, while the runs column still
        // says 10. The list is never empty, which Average needs.
        var whole = visits.FindAll(visit => visit.Killer is null || deaths == visits.Count);
        // Total seconds over total fights, so each fight weighs the same: 20 s over 2 fights and
        // 40 s over 8 give 6 s, not the 7.5 s of averaging the two visits.
        var fight = Maths.Ratio(whole.Sum(visit => visit.FightSeconds), whole.Sum(visit => visit.Fights));
        return $"{visits[0].Floor, 5}{visits.Count, 6}{Minutes(Mean(visit => visit.Seconds)), 6}{Mean(visit => visit.Rooms), 7:0.0}"
            + $"{Mean(visit => visit.Kills), 7:0}{fight, 5:0} s{Mean(visit => visit.BossSeconds), 5:0} s{Mean(visit => visit.Gold), 7:0}"
            + $"{Mean(visit => visit.GoldSpent), 7:0}{Mean(visit => visit.Items), 7:0.0}{Mean(visit => visit.Dishes), 8:0.0}"
            + $"{Mean(visit => visit.Rescues), 9:0.0}{Mean(visit => visit.DamageTaken), 8:0}{deaths, 8}"
            + $"{visits.Sum(visit => visit.EliteRoomsCleared), 5}/{visits.Sum(visit => visit.EliteRooms)}";

        float Mean(Func<FloorFigures, float> figure) => whole.Average(figure);
    }

    /// <summary>
    /// A leg added to the enum reads as "done" until it is given a name here.
    /// </summary>
    private static string LegName(BotRun.Leg leg) =>
        leg switch
        {
            BotRun.Leg.ManorRoad => "manor road",
            BotRun.Leg.NormalRush => "normal rush",
            BotRun.Leg.HardRush => "hard rush",
            BotRun.Leg.Heart => "master's road to the heart",
            BotRun.Leg.Temple => "the temple in Zedora's robe",
            _ => "done",
        };

    /// <summary>
    /// The cast comes before the division, so fractions are cut off and both parts are whole: 125.9
    /// gives 2:05. Minutes run on past the hour, as in 62:05.
    /// </summary>
    private static string Minutes(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    private int Count(RunOutcome outcome) => results.Count(result => result.Outcome == outcome);
}
