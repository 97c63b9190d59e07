using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Plays a game that has been started, from wherever it stands, as a player would: it reads the state freely, but acts
/// only through the input layer. The same game and seed give the same play.
/// </summary>
public sealed class Bot
{
    private readonly Playthrough play;
    private readonly Controls controls;
    private readonly Watchdog watchdog = new();
    private readonly Feet feet;

    /// <summary>The first that is called for is followed.</summary>
    private readonly Tactic[] tactics;

    private Tactic? tactic;
    private Routine? routine;
    private IProceduralDungeon? room;

    /// <param name="play">The game to take over.</param>
    /// <param name="isSaving">Whether it sells without buying or dining, to bring its gold home.</param>
    /// <param name="handicap">How slow and unsteady its hands are; none plays as fast and true as the game allows.</param>
    /// <param name="detour">A hidden stage whose door it takes wherever it finds one.</param>
    /// <param name="road">The difficulty to choose at the town's altar, if the slot has opened it.</param>
    /// <param name="bossRush">Whether it goes into the boss rush from the town, rather than down the mouth.</param>
    /// <param name="swordOnly">Whether it fights with the starting sword alone, and takes up nothing else that fights.</param>
    public Bot(
        Playthrough play,
        bool isSaving = false,
        Handicap? handicap = null,
        string? detour = null,
        int? road = null,
        bool bossRush = false,
        bool swordOnly = false
    )
    {
        this.play = play;
        Taste.IsSwordOnly = swordOnly;
        // Whoever had the game until now may have changed it without a step.
        LookAgain();
        // Drawing from the game's generator would change the game.
        var random = new Random(play.Seed);
        controls = new Controls(handicap, random);
        feet = new Feet(controls, random);
        var itinerary = new Itinerary(detour);
        Tactic[] rush = bossRush
            ?
            [
                new AnswerTheRing(),
                new SeeRushScore(RushScores.Add),
                new TryTheOtherHand(controls, feet),
                new OpenTheRing(controls, feet),
                new MeetVivid(feet),
                new TakeVividsLeave(controls, feet),
            ]
            : [];
        tactics =
        [
            .. rush,
            new Agree(),
            new Raise(controls, feet),
            new Converse(controls),
            new ClimbTheTower(controls),
            new RingTheBell(controls, feet),
            new FightCarefully(controls),
            new Fight(controls, feet, () => IsUnhurt),
            new SeeResult(),
            new ChooseRoad(controls, feet, road),
            new Trade(isSaving),
            new Dine(isSaving),
            new Offer(),
            new Smith(),
            new PickDestination(controls, itinerary),
            new KeepInVault(),
            new Dismiss(controls),
            new Equip(controls),
            new GoHomeWithVivid(controls, feet),
            new Rummage(controls, feet),
            new TakeTheTrial(controls, feet),
            new EnterTheTrial(feet),
            new SetTheJewels(controls, feet),
            new Visit(controls, feet),
            new Gather(feet),
            new ChooseReward(controls, feet, random),
            new CallOnKeeper(controls, feet, itinerary),
            new AskTheWayOut(controls, feet),
            new LookRound(),
            new MoveOn(controls, feet, itinerary),
            new TakeShortcut(controls, feet, itinerary),
            new LeapThePit(controls),
            new WakeTheKeeper(feet),
            new Explore(feet, itinerary),
            new Challenge(feet),
            new HearTheSteward(controls, feet),
            new CallOnTheManor(controls, feet),
            new CallOnTheProctor(controls, feet),
            new EnterTheMaw(controls),
        ];
    }

    /// <summary>Gives the hero his health back after every step. He still takes the hits, so they are played and counted.</summary>
    public bool IsUnhurt { get; init; }

    /// <summary>The second player, who plays the dog beside the hero; none plays alone.</summary>
    public DogPad? Dog { get; init; }

    public Tally Tally { get; } = new();

    /// <summary>What each boss rush that it played scored, as its result showed.</summary>
    public List<RushScore> RushScores { get; } = [];

    /// <summary>The name of the tactic being followed.</summary>
    public string Doing => tactic?.GetType().Name ?? "Wait";

    /// <summary>
    /// Whether it has been below, and stands in the town again; or has won an ending, which the town plays and then
    /// leaves for the title.
    /// </summary>
    public bool IsHome => Tally.Floors.Count > 0 && (IsInTown && IsInControl || Scene.Name == SceneNames.Title);

    /// <summary>Whether it has been below and won: an ending has played, and the game is back at its title.</summary>
    public bool HasWon => Tally.Floors.Count > 0 && Scene.Name == SceneNames.Title;

    /// <exception cref="ScriptException">It has stalled, or the game logged an error.</exception>
    public void PlayUntil(Func<bool> isDone)
    {
        while (!isDone())
            Step();
    }

    /// <inheritdoc cref="PlayUntil"/>
    public void Step()
    {
        Act();
        play.Step();
        Observe();
    }

    /// <summary>The first half of <see cref="Step"/>, for whoever times the game's own step: works the controls.</summary>
    public void Act()
    {
        if (HasHero)
        {
            WardOffTheCurse();
            Decide();
            feet.DropBelowTheHatch();
        }
        controls.Send();
        Dog?.Act();
    }

    /// <summary>The second half of <see cref="Step"/>: keeps the tally, and fails on a stall.</summary>
    public void Observe()
    {
        if (HasHero)
        {
            Tally.Count();
            if (IsUnhurt && Hero._creature.IsAlive)
                Hero._creature.HealPercent(1);
            if (IsUnhurt)
                DogPad.Heal();
            Tally.NoteHealth();
        }
        if (watchdog.Complaint() is { } complaint)
            throw new StallException($"{complaint}, following {Doing}");
    }

    /// <summary>
    /// Unhurt, the hero is healed after every step; but the bishop's closing curse is one blow of many times any health,
    /// which no heal afterwards answers. While it closes he is held out of harm's way, and the curse still plays.
    /// </summary>
    private void WardOffTheCurse()
    {
        var isClosing = IsUnhurt && Find<Boss_DemonicBishop>().OrNull() is { IsMarkActivated: true, CurrentPhase: 3 };
        if (isClosing == isWarding)
            return;
        isWarding = isClosing;
        Hero._creature.MakeInvincible(isClosing);
    }

    private bool isWarding;

    /// <summary>Lets go of the controls, for someone else to take over.</summary>
    public void Rest()
    {
        (tactic, routine) = (null, null);
        controls.LetGo();
        LookAgain();
    }

    private void Decide()
    {
        if (room != Node)
        {
            feet.NoteRoomChange();
            (room, tactic, routine) = (Node, null, null);
        }
        if (routine is not null)
            Adopt(tactics.TakeWhile(other => other != tactic).Where(other => other.IsUrgent));
        if (routine?.Advance() == true)
            return;
        (tactic, routine) = (null, null);
        Adopt(tactics);
        routine?.Advance();
    }

    private void Adopt(IEnumerable<Tactic> candidates)
    {
        foreach (var candidate in candidates)
        {
            if (candidate.Propose() is not { } beats)
                continue;
            (tactic, routine) = (candidate, new Routine(beats));
            return;
        }
    }
}
