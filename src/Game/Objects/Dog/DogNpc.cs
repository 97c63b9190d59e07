namespace Undermaw;

/// <summary>
/// A dog waiting for a second player. Whoever uses it with a pad to spare hands that pad to the dog, which then plays;
/// with several pads, the controller choice says which.
/// </summary>
public abstract class DogNpc : InteractiveObject_F
{
    public const string NoPadKey = "NPC_Talk_Doggo_CantFindJoyStick";
    public const string ChoosePadKey = "NPC_Talk_Doggo_ChooseYourController";
    public const string SelectPadChoiceKey = "NPC_Talk_Choice_2P_SelectJoystick";
    public const string CancelChoiceKey = "UI_ItemPopupGuide_CancelTribute";

    /// <summary>Its lines tell what the dog does, so the box names the dog rather than a voice.</summary>
    public const string SpeakerKey = "Dog_Name";
    private const float RumbleStrength = 0.7f;
    private const float RumbleTime = 0.33f;
    private static readonly Vector2 ChangeFxOffset = new(0.5f, 0.5f);

    [Transient]
    public TownNPC_FollowTarget? _followTarget;

    /// <summary>Spawned where it stood, when the dog is taken.</summary>
    public SceneObject? changeFx;
    public AudioClip? activateClip;

    /// <summary>Whether the dog starts afresh, with its template's skill, or keeps what a saved run gave it.</summary>
    protected abstract bool ResetsSkill { get; }

    /// <summary>It trots at the hero's heel, so it is often within reach of whatever he came to use.</summary>
    public override bool StandsBy => true;

    protected static bool IsDogAllowed => GameManager.Exists && GameManager.Instance.allowPlayWith2P;

    public override bool TriggerCriteria() => GameManager.Exists && IsDogAllowed && Party.Dog == null;

    public override void Interactive(SceneObject actor)
    {
        var pads = Input.Pads;
        if (pads.Count == 0)
            UIManager.Instance.npcDialogue.OpenWithLocalization(SpeakerKey, [NoPadKey]);
        else if (pads.Count == 1)
            TakeThePad(pads[^1]);
        else
            AskWhichPad();
    }

    /// <summary>The second player takes the dog. Also what the controller choice runs once a pad is chosen.</summary>
    public void OnSelect2P()
    {
        var game = GameManager.Instance;
        if (game.currentPlayer2P.OrNull() is not { } dog)
            return;
        BeforeAdoption();
        if (changeFx != null)
            Scene.Spawn(changeFx, Position + ChangeFxOffset);
        dog.Initialize(Position, ResetsSkill);
        if (UIManager.Exists)
            UIManager.Instance.ActivatePlayer2P(dog);
        game.currentPlayer.player2P = dog;
        SoundManager.PlayFX(activateClip);
        AfterAdoption();
    }

    /// <summary>Gives the one pad to the second player.</summary>
    protected virtual void TakeThePad(Pad pad)
    {
        Input.Second.DropPads();
        Input.Second.TakePad(pad);
        pad.Rumble(RumbleStrength, RumbleTime);
        OnSelect2P();
    }

    protected virtual void BeforeAdoption() { }

    protected virtual void AfterAdoption() { }

    protected override void Created()
    {
        _followTarget = Get<TownNPC_FollowTarget>();
        base.Created();
    }

    protected override void Tick()
    {
        if (!GameManager.Exists || Party.Hero.OrNull() is not { } hero || _followTarget == null || !CanFollow)
            return;
        if (_followTarget.target == null)
            _followTarget.target = hero.SceneObject;
        var facing = hero.Position.X >= Position.X ? 1 : -1;
        SceneObject.LocalScale = SceneObject.LocalScale with { X = facing };
    }

    protected virtual bool CanFollow => true;

    private void AskWhichPad() =>
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            SpeakerKey,
            [ChoosePadKey],
            choices:
            [
                new ChoicesObject(I._(SelectPadChoiceKey), OpenControllerChoice),
                new ChoicesObject(I._(CancelChoiceKey), null),
            ]
        );

    private void OpenControllerChoice() =>
        UIManager.Instance.selectControllerPanel.OrNull()?.OpenPanel(Input.Second.Id, OnSelect2P);
}
