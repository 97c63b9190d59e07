using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Goes for the nearest enemy that it can reach (or the one that matters most, see <see cref="Sight.QuarryAmong"/>), with the feet and the arms each doing their part, until the room is quiet.</summary>
public sealed class Fight(Controls controls, Feet feet, Func<bool> isWarded) : Tactic
{
    /// <summary>It closes in further than it must, since the enemy moves too.</summary>
    private const float ComfortableReach = 0.75f;
    private const int HighestJump = 4;

    private const int FruitlessSteps = 3 * Clock.StepsPerSecond;

    /// <summary>A fight in one room that lasts so long is not being won with the weapon in hand, save against a boss.</summary>
    private const int LongestFightSteps = 120 * Clock.StepsPerSecond;

    /// <summary>How long a foe is chased without losing health before the others are seen to first.</summary>
    private const int ElusiveSteps = 6 * Clock.StepsPerSecond;

    /// <summary>
    /// How long a fight may go without a wound before the other set is tried: well inside the minute that a run may go
    /// without hurting anything.
    /// </summary>
    private const int FutileSteps = 25 * Clock.StepsPerSecond;

    private readonly Arms arms = new(controls);

    private readonly Swoops swoops = new();

    /// <summary>Where it has attacked in vain since the last hit: a shot may need more room than a line of sight.</summary>
    private readonly HashSet<Cell> fruitless = [];

    /// <summary>
    /// The cell that he last stood in. On springs he is in the air most of the time, and the cell that he happens to be
    /// passing through is not where he attacks from.
    /// </summary>
    private Cell stance;

    private float foeHealth;
    private int stepsInVain;
    private int nextTryOfTheOtherSet = FutileSteps;

    /// <summary>The foe that the feet are making for, chosen afresh before each move.</summary>
    private Creature? quarry;

    /// <summary>
    /// How long each foe has been chased since it was last wounded. It is kept across changes of quarry: where the
    /// nearest foe that can be got at depends on where he stands, two can take turns at being chosen, each drawing him
    /// back from the other, and neither would ever be chased long enough to be set aside.
    /// </summary>
    private readonly Dictionary<Creature, (float Health, int Steps)> chases = [];

    private IProceduralDungeon? fightRoom;
    private int fightSteps;

    /// <summary>
    /// How long a foe chased in vain waits before it is tried again, though others are still about: the followers that a
    /// summoner calls up never run out, and while they are fought it would wait for ever.
    /// </summary>
    private const int SetAsideSteps = 15 * Clock.StepsPerSecond;

    /// <summary>
    /// Foes that have been chased in vain, such as a banshee that blinks away from whoever comes near, the step at
    /// which each was set aside, and whether nothing could wound it then.
    /// </summary>
    private readonly Dictionary<Creature, (int Since, bool WasInvincible)> elusive = [];

    /// <summary>
    /// How long he waits for the foes where he stands once every one of them has been chased in vain, striking at
    /// whatever comes by: a wyvern that swoops from one roost to the other is gone from each just as he gets there, but
    /// sweeps past him low on its way.
    /// </summary>
    private const int LyingInWaitSteps = 8 * Clock.StepsPerSecond;

    /// <summary>The step until which he lies in wait, when he does.</summary>
    private int waitingUntil;

    public override bool IsUrgent => true;

    /// <summary>
    /// A sealed room without foes is waiting for its next wave, unless a captive is what keeps it shut, or a trial's
    /// fight that waits for the lent hero to step into it.
    /// </summary>
    private static bool IsCalledFor =>
        IsExploring
        && (
            Foes.Any()
            || (
                (Hero._creature.IsOnBattle || !Node!.RoomObject.CanMove)
                && !IsCaptiveWaiting
                && EnterTheTrial.WaitingFight == null
            )
        );

    private static bool IsCaptiveWaiting => FindAll<NPC_Rescuable>().Any(captive => captive.TriggerCriteria());

    public override IEnumerable<Beat>? Propose() => IsCalledFor ? Engage() : null;

    private IEnumerable<Beat> Engage()
    {
        var footwork = new Routine(Pursue());
        while (IsCalledFor && footwork.Advance())
        {
            swoops.Watch();
            if ((IsStillThere(quarry) ? quarry : QuarryAmong(_ => true, isWarded())).OrNull() is { } foe)
                arms.Attack(foe, swoops);
            JudgeFooting();
            JudgeQuarry();
            yield return IsLosingTheWeapon() ? Beat.Of(SwapWeapons(distrust: true))
            : IsGettingNowhere() ? Beat.Of(SwapWeapons(distrust: false))
            : Beat.Step;
        }
    }

    /// <summary>
    /// Asks once for every so long in one room's fight, so that a boss's long fight costs no search a step. A blow in
    /// flight locks the sets, and then it asks again at the next step rather than after another such while.
    /// </summary>
    private bool IsLosingTheWeapon()
    {
        if (fightRoom != Node)
            (fightRoom, fightSteps) = (Node, 0);
        if (++fightSteps < LongestFightSteps || Hero.lockSwap)
            return false;
        fightSteps = 0;
        return CanSwap;
    }

    /// <summary>
    /// No foe wounded for so long: one hangs where no blow from the ground reaches, say, or a thrown flask breaks on the
    /// ledge between. The other set may get at it, and this one is not to blame.
    /// </summary>
    private bool IsGettingNowhere()
    {
        if (stepsInVain < nextTryOfTheOtherSet || Hero.lockSwap)
            return false;
        nextTryOfTheOtherSet = stepsInVain + FutileSteps;
        return CanSwap;
    }

    /// <summary>A boss's fight has its own pace, and its phases out of reach pass.</summary>
    private static bool CanSwap =>
        Taste.WeaponIn(1 - Hero.activatedWeaponNum) is not null
        && !Taste.IsSwordOnly
        && FindAll<BossBasic>().Length == 0;

    /// <summary>As a player would who sees his blows barely scratch: tries the other set, and trusts this one no more if it is to blame.</summary>
    private IEnumerable<Beat> SwapWeapons(bool distrust)
    {
        var held = Hero.activatedWeaponNum;
        if (distrust && Taste.WeaponIn(held) is { } weapon)
            Taste.Distrust(weapon);
        yield return Beat.Until(() => Hero.activatedWeaponNum != held, Hero.swapTime, () => controls.Tap("SwapWeapon"));
    }

    private void JudgeFooting()
    {
        if (Motor.IsGrounded)
            stance = feet.Footing;
        if (foeHealth != FoeHealth)
        {
            (foeHealth, stepsInVain, nextTryOfTheOtherSet) = (FoeHealth, 0, FutileSteps);
            fruitless.Clear();
        }
        else if (++stepsInVain % FruitlessSteps == 0)
        {
            fruitless.Add(stance);
        }
    }

    /// <summary>A foe whose health does not fall, however it is chased, is left for later.</summary>
    private void JudgeQuarry()
    {
        if (!IsStillThere(quarry))
            return;
        var health = quarry!.status.hp;
        var chase =
            chases.TryGetValue(quarry, out var known) && health >= known.Health
                ? (known.Health, Steps: known.Steps + 1)
                : (health, Steps: 0);
        chases[quarry] = chase;
        if (chase.Steps >= ElusiveSteps)
            elusive.TryAdd(quarry, (Clock.Frame, quarry.IsInvincible()));
    }

    private bool IsFit(Cell cell) => feet.IsSafe(cell) && !fruitless.Contains(cell) && !IsInATentacle(cell);

    /// <summary>
    /// Zedora's tentacles, read afresh before each move: her floor fills with them for the rest of the fight, and a hero
    /// who stood in them to strike at her lost a tenth of his health every half a second. Where no place clear of them
    /// reaches her, he goes for her all the same.
    /// </summary>
    private List<Rect> tentacles = [];

    private static readonly Vector2 StandingBody = new(0.8f, 1.5f);

    private bool IsInATentacle(Cell cell)
    {
        if (tentacles.Count == 0)
            return false;
        var standing = Rect.Around(RoomTerrain.FloorOf(cell) + Vector2.Up * (StandingBody.Y / 2), StandingBody);
        return tentacles.Exists(tentacle => tentacle.Overlaps(standing));
    }

    private IEnumerable<Beat> Pursue()
    {
        yield return Feet.Land();
        tentacles =
        [
            .. FindAll<Deririr_Tentacle>()
                .Where(tentacle => tentacle.parent.OrNull()?.Get<Boss_Zedora>() != null)
                .Select(tentacle => BodyOf(tentacle)),
        ];
        if ((quarry = ChooseQuarry()).OrNull() is not { } foe)
        {
            yield return Beat.Step;
            yield break;
        }

        var body = BodyOf(foe);
        var followers = FollowersOf(foe);
        var chest = Hero._creature.CenterPosition;
        var canHitHere = IsFit(feet.Footing) && CanHitFrom(chest, body);
        if (canHitHere && !followers.Exists(other => Arms.IsInTheWay(chest, other)))
            yield return Beat.Step;
        else if (
            followers.Count > 0
            && feet.FirstMoveTo(cell =>
                IsFit(cell)
                && CanHitFrom(Feet.ChestIn(cell), body)
                && followers.TrueForAll(other => Arms.IsWellClear(Feet.ChestIn(cell), other))
            )
                is { } clear
        )
            yield return Beat.Of(feet.Make(clear));
        else if (canHitHere)
            yield return Beat.Step;
        else if (feet.FirstMoveTo(cell => IsFit(cell) && CanHitFrom(Feet.ChestIn(cell), body)) is { } toward)
            yield return Beat.Of(feet.Make(toward));
        else if (IsFit(feet.Footing) && CanHitJumping(feet.Footing, body))
            yield return Beat.Of(feet.Lunge(body.Center));
        else if (feet.FirstMoveTo(cell => IsFit(cell) && CanHitJumping(cell, body)) is { } below)
            yield return Beat.Of(feet.Make(below));
        else
            yield return Beat.Of(Pounce(body.Center));
    }

    /// <summary>
    /// The others that a boss's fight brings, which come at the hero while he shoots at the boss, as the bishop's swords
    /// do: at his chest they would take every shot meant for the boss, so he keeps clear of them.
    /// </summary>
    private static List<Creature> FollowersOf(Creature quarry) =>
        Arms.IsRanged && quarry.Get<BossBasic>() != null ? [.. Foes.Where(foe => foe != quarry)] : [];

    private static bool IsStillThere(Creature? foe) => foe != null && Foes.Contains(foe);

    /// <summary>
    /// Looks over the cells he can get to once, and measures every foe against them. Those chased in vain wait until
    /// every foe has been, or for a while at most, and then are tried again; one that nothing could wound, the moment
    /// that it can be. Ruriruvi is out of reach till her pillars are broken, and then lies dazed for a few seconds: he
    /// had set her aside, and lay in wait on a ledge over her through the whole of her fall.
    /// </summary>
    private Creature? ChooseQuarry()
    {
        foreach (
            var foe in elusive
                .Where(set => !IsStillThere(set.Key) || IsToBeTriedAgain(set.Value, set.Key))
                .Select(set => set.Key)
                .ToList()
        )
        {
            elusive.Remove(foe);
            chases.Remove(foe);
        }
        foreach (var gone in chases.Keys.Where(foe => !IsStillThere(foe)).ToList())
            chases.Remove(gone);
        if (Foes.All(elusive.ContainsKey))
        {
            if (waitingUntil == 0)
                waitingUntil = Clock.Frame + LyingInWaitSteps;
            if (Clock.Frame < waitingUntil)
                return null;
            elusive.Clear();
            chases.Clear();
        }
        waitingUntil = 0;
        var safe = feet.CellsInReach().Where(feet.IsSafe).ToList();
        var cells = safe.Where(cell => !fruitless.Contains(cell)).ToList();
        if (!Foes.Any(foe => CanBeHitFromAny(cells, foe)) && Foes.Any(foe => CanBeHitFromAny(safe, foe)))
        {
            // Every place that a blow could come from has been given up. A foe that could not be wounded for a while
            // is no proof that none of them will do: he tries them all again, rather than make for the place nearest
            // to it for good, whether a blow reaches it from there or not.
            fruitless.Clear();
            cells = safe;
        }
        return QuarryAmong(foe => !elusive.ContainsKey(foe) && CanBeHitFromAny(cells, foe), isWarded(), quarry);
    }

    private static bool IsToBeTriedAgain((int Since, bool WasInvincible) setAside, Creature foe) =>
        Clock.Frame - setAside.Since > SetAsideSteps || (setAside.WasInvincible && !foe.IsInvincible());

    private static bool CanBeHitFromAny(List<Cell> cells, Creature foe)
    {
        var body = BodyOf(foe);
        return cells.Exists(cell => CanHitFrom(Feet.ChestIn(cell), body) || CanHitJumping(cell, body));
    }

    private static bool CanHitFrom(Vector2 point, Rect body) => Arms.CanHit(point, body, ComfortableReach);

    private static bool CanHitJumping(Cell cell, Rect body)
    {
        if (Arms.StrikesFromTheGround)
            return false;
        var chest = Feet.ChestIn(cell);
        var top = chest with { Y = Math.Clamp(body.Center.Y, chest.Y, chest.Y + HighestJump) };
        return CanHitFrom(top, body) && IsClearBetween(chest, top);
    }

    /// <summary>For what no jump reaches: a dash from the top of one.</summary>
    private IEnumerable<Beat> Pounce(Vector2 point)
    {
        var isAsNearAsCanBe = feet.CellNearest(point) == feet.Footing;
        yield return Beat.Of(feet.Approach(point));
        controls.Hold("Dash", isAsNearAsCanBe ? 1 : 0);
        yield return Beat.Step;
    }
}
