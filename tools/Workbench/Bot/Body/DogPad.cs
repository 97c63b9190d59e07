using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// A second player on a pad of his own, who plays the dog beside the hero: he keeps up with the hero, jumps where the
/// hero has climbed, bites or throws at the nearest foe near them both and uses the dog's skill in a fight. He reads the
/// game freely, and acts only through his pad.
/// </summary>
public sealed class DogPad
{
    public const int PadId = 1;

    // How near the hero he keeps, and how far from him he goes after a foe.
    private const float Heel = 1.5f;
    private const float Leash = 7;
    private const float FoeReach = 6;
    private const float BiteRange = 1.1f;
    private const float ClimbHeight = 1;
    private const float DropHeight = 1.5f;
    private const float StuckSeconds = 0.4f;
    private const float JumpHoldSeconds = 0.5f;

    // Vivid's ledges, as the hero's climb takes them.
    private const float HighestJump = 4.2f;
    private const float LowestStep = 0.5f;
    private const float Inset = 0.4f;
    private const float LinedUp = 0.15f;

    private static readonly PadControl[] Controls =
    [
        PadControl.LeftStickX,
        PadControl.LeftStickY,
        PadControl.RightStickX,
        PadControl.RightStickY,
        PadControl.A,
        PadControl.RightTrigger,
        PadControl.RightBumper,
    ];

    private readonly Dictionary<PadControl, float> wanted = [];
    private readonly Dictionary<PadControl, float> sent = [];
    private float stuckFor;
    private float jumpHeld;
    private float lastX;

    public static Player_2P? Dog => GameManager.Exists ? GameManager.Instance.DogInPlay : null;

    /// <summary>
    /// Plugs his pad in and takes the dog: at the town's dog, which is handed the one pad, as a player asks it; or where
    /// the hero stands on a floor, with the same call.
    /// </summary>
    public static void Adopt(Playthrough play)
    {
        FakeInput.PlugPad(PadId);
        play.Step();
        var game = GameManager.Instance;
        var dog = game.currentPlayer2P!;
        if (Scene.Find<TownNPC_Dog>() is { } keeper && keeper.TriggerCriteria())
        {
            keeper.Interactive(game.currentPlayer.SceneObject);
            AnswerWhichPad(play);
        }
        else
        {
            Input.Second.DropPads();
            Input.Second.TakePad(Input.Pads.First(pad => pad.Id == PadId));
            dog.Initialize(game.currentPlayer.Position, skillReset: true);
            UIManager.Instance.ActivatePlayer2P(dog);
            game.currentPlayer.player2P = dog;
        }
        play.Step();
        if (game.DogInPlay != dog)
            throw new ScriptException("the second player could not take the dog");
    }

    /// <summary>
    /// With the hero's pad plugged in too, the keeper asks which pad is the dog's. The hero's player reads the question
    /// and takes the answer that chooses a pad; the second player then presses his pad's A twice, once to be shown it and
    /// once to take it.
    /// </summary>
    private static void AnswerWhichPad(Playthrough play)
    {
        var ui = UIManager.Instance;
        if (!ui.npcDialogue.IsOpened())
            return;
        play.StepUntil(
            () => TopPanel is UI_ChoiceWindow || !ui.npcDialogue.IsOpened(),
            () => "the keeper's question offered no answers"
        );
        while (TopPanel is UI_ChoiceWindow choices)
        {
            if (EventSystem.Selected != choices.contentsArea.SceneObject.Children[0])
                throw new ScriptException("the keeper's question did not start on the answer that chooses a pad");
            FakeInput.Press(PadControl.A);
            play.Step(2);
        }
        var choice =
            ui.selectControllerPanel.OrNull() ?? throw new ScriptException("there is no pad choice to answer with");
        play.StepUntil(() => choice.IsOpened(), () => "choosing a pad did not ask for one");
        for (var press = 0; press < 2 && choice.IsOpened(); press++)
        {
            FakeInput.Press(PadControl.A, PadId);
            play.Step(2);
        }
    }

    /// <summary>Decides this step's pad and hands what changed to the input layer.</summary>
    public void Act()
    {
        wanted.Clear();
        // With the hero down, the dog plays on alone, as the game lets him, and may yet win the fight.
        var isPlayingAlone = GameManager.Exists && GameManager.Instance.IsAliveOnly2P && !UI.GUIOpened;
        if (HasHero && Dog is { } dog && dog.IsAlive && dog.SceneObject.IsActive && (IsInControl || isPlayingAlone))
            Decide(dog);
        foreach (var control in Controls)
        {
            var value = wanted.GetValueOrDefault(control);
            if (value != sent.GetValueOrDefault(control))
                FakeInput.Hold(control, value, PadId);
            sent[control] = value;
        }
    }

    /// <summary>With the bot's hero unhurt, his dog is too.</summary>
    public static void Heal()
    {
        if (Dog is { } dog && dog.IsAlive)
            dog._creature.HealPercent(1);
    }

    private void Decide(Player_2P dog)
    {
        var motor = dog._characterController2D;
        var foe = Nearest(Foes.Where(foe => IsNearBoth(foe, dog)).Select(foe => (foe, foe.CenterPosition)), dog);
        // In Vivid's shaft a step after a foe is a fall: there he fights from where he stands, and only climbs.
        var isInShaft = Find<Boss_Vivid>() is { isReadyForBattle: true };
        var chases = foe is not null && !isInShaft && Vector2.Distance(Hero.Position, dog.Position) < Leash;
        var goal = chases ? foe!.Position : Hero.Position;
        var ledge = Hero.Position.Y - dog.Position.Y > ClimbHeight ? NextLedge(dog) : null;
        if (ledge is not null)
            goal = new Vector2(LandingX(ledge, dog), ledge.Position.Y);
        var dx = goal.X - dog.Position.X;
        // In the air he steers after the hero, who may be landing beside the hole that they came up through.
        var keep =
            ledge is not null || !motor.IsGrounded ? LinedUp
            : chases ? BiteRange
            : Heel;
        var walk = MathF.Abs(dx) > keep ? MathF.Sign(dx) : 0;
        wanted[PadControl.LeftStickX] = walk;

        stuckFor = walk != 0 && MathF.Abs(dog.Position.X - lastX) < 0.01f ? stuckFor + Clock.Delta : 0;
        lastX = dog.Position.X;
        // Only where the hero stands: one in mid-air may be dropping in by the hole above them both.
        var climbs =
            goal.Y - dog.Position.Y > ClimbHeight
            && MathF.Abs(dx) < (ledge is not null ? LinedUp : Leash)
            && (ledge is not null || Motor.IsGrounded);
        var isTap = Clock.Frame % 2 == 0;
        if (jumpHeld > 0)
        {
            jumpHeld -= Clock.Delta;
            wanted[PadControl.A] = 1;
        }
        // Between Vivid's ledges a walk is a fall: there he hops across to the hero.
        else if (motor.IsGrounded && (climbs || stuckFor > StuckSeconds || (isInShaft && walk != 0)))
        {
            if (sent.GetValueOrDefault(PadControl.A) == 0)
                (jumpHeld, wanted[PadControl.A], stuckFor) = (JumpHoldSeconds, 1, 0);
        }
        else if (
            !isInShaft
            && dog.Position.Y - Hero.Position.Y > DropHeight
            && motor.IsGrounded
            && MathF.Abs(dx) < Leash
        )
        {
            wanted[PadControl.LeftStickY] = -1;
            wanted[PadControl.A] = isTap ? 1 : 0;
        }

        if (foe is null)
            return;
        var aim = Vector2.Normalize(foe.CenterPosition - dog._creature.CenterPosition);
        wanted[PadControl.RightStickX] = aim.X;
        wanted[PadControl.RightStickY] = aim.Y;
        // A press a step for a bite; a held one for a swing that winds up.
        var isCharged = dog.hand?.GetInputType() == WeaponInputType.CHARGE;
        wanted[PadControl.RightTrigger] = isCharged || isTap ? 1 : 0;
        if (dog.CurrentSkill is { } skill && skill.CanUse())
            wanted[PadControl.RightBumper] = sent.GetValueOrDefault(PadControl.RightBumper) == 0 ? 1 : 0;
    }

    /// <summary>In Vivid's shaft, the highest of her ledges that a jump reaches, as the hero climbs them.</summary>
    private static Vivid_TapePlatform? NextLedge(Player_2P dog)
    {
        var feet = dog.Position;
        return FindAll<Vivid_TapePlatform>()
            .Where(ledge => ledge.Position.Y > feet.Y + LowestStep && ledge.Position.Y < feet.Y + HighestJump)
            // Never past the hero: a dog above him draws her tape up out of his reach.
            .Where(ledge => ledge.Position.Y < Hero.Position.Y + LowestStep)
            .OrderByDescending(ledge => ledge.Position.Y)
            .ThenBy(ledge => MathF.Abs(LandingX(ledge, dog) - feet.X))
            .FirstOrDefault();
    }

    private static float LandingX(Vivid_TapePlatform ledge, Player_2P dog)
    {
        var half = MathF.Max(ledge.width / 2 - Inset, 0);
        return Math.Clamp(dog.Position.X, ledge.Position.X - half, ledge.Position.X + half);
    }

    private static bool IsNearBoth(Creature foe, Player_2P dog) =>
        Vector2.Distance(foe.CenterPosition, dog._creature.CenterPosition) < FoeReach
        && Vector2.Distance(foe.CenterPosition, Hero._creature.CenterPosition) < FoeReach + Leash;

    private static Creature? Nearest(IEnumerable<(Creature Foe, Vector2 At)> foes, Player_2P dog) =>
        foes.OrderBy(found => Vector2.Distance(found.At, dog.Position)).Select(found => found.Foe).FirstOrDefault();
}
