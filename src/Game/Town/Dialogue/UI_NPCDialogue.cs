namespace Undermaw;

/// <summary>The box in which everyone talks. It types page after page, and may end in a choice.</summary>
public sealed class UI_NPCDialogue : Component
{
    private const float SecondsPerLetter = 0.04f;
    private const float ScrollSpeed = 6;
    private const string EmptyTalk = "...";

    /// <summary>Clicks that come this close together belong to a fight, and a talk that a fight runs into ignores them.</summary>
    private const float FightClickGap = 0.5f;

    /// <summary>
    /// How long after a talk its key still belongs to it: a press or two too many must not use whatever the hero has
    /// been put beside. A press in that time holds the key for another <see cref="FightClickGap"/>.
    /// </summary>
    private const float TalkKeyRest = 1;

    /// <summary>The longest that presses can keep the key after a talk, so that a player who keeps pressing gets through.</summary>
    private const float LongestTalkKeyRest = 2;

    public required Text npcName;
    public required Text say;
    public required ScrollView sayScrollRect;

    /// <summary>Shown while a page is being typed.</summary>
    public SceneObject? talkEndObject;

    /// <summary>Shown while a finished page waits for a press.</summary>
    public SceneObject? continuePrompt;

    public AudioClip? beepClip;
    public UI_ChoiceWindow? choiceWindow;
    public Image? subImage;
    public List<SceneObject> requestSkipButtons = [];

    /// <summary>How long presses are ignored after one has hurried a page, so that it cannot be missed.</summary>
    public float skipTime = 0.3f;

    private string[] says = [];
    private ChoicesObject[] choices = [];
    private Action? onSayEndDelegate;
    private int currentSayIdx;
    private bool wordEnd;
    private bool requestSkip;
    private float wordTimer;
    private float deafUntil;
    private float fightClicksUntil;
    private float talkKeyRestsUntil;
    private float talkClosedAt;
    private int openedFrame;
    private int closedFrame = -1;

    private bool IsOnLastPage => currentSayIdx >= says.Length - 1;

    private bool EndsInChoice => choices.Length > 0 && choiceWindow != null;

    public bool IsOpened() => SceneObject.IsActiveSelf;

    /// <summary>
    /// Asked by what else a press of the talk's key would use: whether the press belongs to the talk, which it does while
    /// the talk is open and for a rest after it ends. Each press in the rest lengthens it, up to a limit.
    /// </summary>
    public bool ClaimsTalkKey()
    {
        if (IsOpened())
            return true;
        if (!IsTalkKeyResting)
            return false;
        var lengthened = MathF.Max(talkKeyRestsUntil, Clock.UnscaledTime + FightClickGap);
        talkKeyRestsUntil = MathF.Min(lengthened, talkClosedAt + LongestTalkKeyRest);
        return true;
    }

    /// <summary>Whether this frame's keys are the talk's: it is open, or a press has just ended it.</summary>
    public bool HasTalkKeys => IsOpened() || closedFrame == Clock.Frame;

    /// <summary>Whether a talk is open, or ended so lately that its key would use nothing else.</summary>
    public bool IsTalkKeyResting => IsOpened() || Clock.UnscaledTime < talkKeyRestsUntil;

    /// <summary>Begins a talk, in place of any that is showing. The texts are already localized.</summary>
    /// <param name="onSayEnd">Runs when the box is closed; with choices, as soon as the last page is complete.</param>
    public void Open(string name, string[]? says, Action? onSayEnd = null, ChoicesObject[]? choices = null)
    {
        Party.Hero.OrNull()?._characterController2D.velocity = Vector2.Zero;
        Party.Dog.OrNull()?._characterController2D.velocity = Vector2.Zero;
        this.says = says is { Length: > 0 } ? [.. says] : [EmptyTalk];
        this.choices = choices ?? [];
        onSayEndDelegate = onSayEnd;
        (requestSkip, deafUntil, openedFrame) = (false, 0, Clock.Frame);
        var input = Input.First;
        var isFighting = input.Held("Fire") || input.SincePressed("Fire") < FightClickGap;
        fightClicksUntil = isFighting ? Clock.UnscaledTime + FightClickGap : 0;

        SceneObject.SetActive(true);
        choiceWindow.OrNull()?.Close();
        subImage.OrNull()?.SceneObject.SetActive(false);
        npcName.text = name;
        StartPage(0);
    }

    public void Open(string name, string say, Action? onSayEnd = null, ChoicesObject[]? choices = null) =>
        Open(name, [say], onSayEnd, choices);

    public void OpenWithLocalization(
        string nameKey,
        string[]? sayKeys,
        Action? onSayEnd = null,
        ChoicesObject[]? choices = null
    ) => Open(I._(nameKey), sayKeys?.Select(I._).ToArray(), onSayEnd, choices);

    /// <summary>The talk of something good for one use: its offer and the choices, or once it is spent its other lines.</summary>
    public void OpenOffer(string nameKey, bool spent, string[] sayKeys, string[] spentSayKeys, ChoicesObject[] choices)
    {
        if (spent)
            OpenWithLocalization(nameKey, spentSayKeys);
        else
            OpenWithLocalization(nameKey, sayKeys, null, choices);
    }

    /// <summary>Also shows a picture beside the text.</summary>
    public void OpenWithLocalization(
        string nameKey,
        string[]? sayKeys,
        Sprite image,
        Action? onSayEnd,
        ChoicesObject[]? choices
    )
    {
        OpenWithLocalization(nameKey, sayKeys, onSayEnd, choices);
        if (subImage == null)
            return;
        subImage.SceneObject.SetActive(true);
        subImage.sprite = image;
        subImage.SetNativeSize();
    }

    /// <summary>Shuts the box at once, without running what was to follow the talk.</summary>
    public void CLose()
    {
        choiceWindow.OrNull()?.Close();
        SceneObject.SetActive(false);
        talkClosedAt = Clock.UnscaledTime;
        talkKeyRestsUntil = talkClosedAt + TalkKeyRest;
        closedFrame = Clock.Frame;
    }

    /// <summary>Counts as a press; for on-screen buttons.</summary>
    public void RequestSkip() => requestSkip = true;

    protected override void Created() => requestSkipButtons.ForEach(button => button.SetActive(true));

    protected override void Tick() => Step(Clock.UnscaledDelta);

    /// <summary>One frame of the talk, of any length: typing and scrolling keep their speed in seconds.</summary>
    internal void Step(float seconds)
    {
        if (!wordEnd)
            Type(seconds);
        if (TakePress())
            Advance();
        var scroll = Input.First.Axis("SubVertical");
        if (scroll != 0)
            sayScrollRect.VerticalPosition = Maths.Clamp01(
                sayScrollRect.VerticalPosition + scroll * ScrollSpeed * seconds
            );
    }

    private bool TakePress()
    {
        var input = Input.First;
        var pressed =
            requestSkip
            || input.Pressed("Interactive")
            || input.Pressed("UISubmit")
            || input.Pressed("Jump")
            || (input.Pressed("Fire") && !IsFightClick());
        requestSkip = false;
        // The press that began the talk is still down in its first frame.
        return pressed && Clock.Frame != openedFrame && Clock.UnscaledTime >= deafUntil;
    }

    /// <summary>
    /// A click that goes on from the clicking of a fight that the talk broke into is for the fight. The first click after
    /// a pause of <see cref="FightClickGap"/> is for the talk.
    /// </summary>
    private bool IsFightClick()
    {
        var now = Clock.UnscaledTime;
        if (now >= fightClicksUntil)
            return false;
        fightClicksUntil = now + FightClickGap;
        return true;
    }

    private void Advance()
    {
        if (!wordEnd)
        {
            deafUntil = Clock.UnscaledTime + skipTime;
            CompletePage();
        }
        else if (!IsOnLastPage)
        {
            StartPage(currentSayIdx + 1);
        }
        else if (!EndsInChoice)
        {
            CLose();
            onSayEndDelegate?.Invoke();
        }
    }

    private void StartPage(int index)
    {
        (currentSayIdx, wordTimer) = (index, 0);
        say.text = says[index];
        ShowLetters(0);
    }

    /// <summary>Types the letters that the time has earned, keeping what is left over for the next frame.</summary>
    private void Type(float seconds)
    {
        wordTimer += seconds;
        var letters = (int)(wordTimer / SecondsPerLetter);
        if (letters > 0)
        {
            wordTimer -= letters * SecondsPerLetter;
            SoundManager.PlayFX(beepClip);
            ShowLetters(Math.Min(say.visibleCharacters + letters, say.CharacterCount));
        }
        if (say.visibleCharacters >= say.CharacterCount)
            CompletePage();
    }

    private void CompletePage()
    {
        ShowLetters(say.CharacterCount, isComplete: true);
        if (!IsOnLastPage || !EndsInChoice)
            return;
        onSayEndDelegate?.Invoke();
        choiceWindow!.SetChoices(choices);
    }

    private void ShowLetters(int count, bool isComplete = false)
    {
        wordEnd = isComplete;
        say.visibleCharacters = count;
        sayScrollRect.VerticalPosition = 1 - Maths.Ratio(count, say.CharacterCount);
        talkEndObject.OrNull()?.SetActive(!isComplete);
        continuePrompt.OrNull()?.SetActive(isComplete && !(IsOnLastPage && EndsInChoice));
    }
}
