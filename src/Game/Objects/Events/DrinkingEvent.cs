namespace Undermaw;

/// <summary>A one-time event that asks once whether to drink or eat, and is spent by a yes.</summary>
public abstract class DrinkingEvent : RoomEvent
{
    private const string UseTrigger = "Use";

    [TextKey]
    public string npcName = "";

    /// <summary>Said with the choices.</summary>
    [TextKey]
    public string[] says = [];

    /// <summary>Said once it is spent.</summary>
    [TextKey]
    public string[] saysUsed = [];

    [Transient]
    public Animator? _animator;

    /// <summary>The words of the yes and the no, after "NPC_Talk_Choice_".</summary>
    protected abstract (string Yes, string No) Choices { get; }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenOffer(npcName, used, says, saysUsed, Menu());
    }

    protected ChoicesObject[] Menu() =>
        [new(I._("NPC_Talk_Choice_" + Choices.Yes), Accept), new(I._("NPC_Talk_Choice_" + Choices.No), null)];

    protected abstract void Accept();

    /// <summary>Spends it once its gift is given, so that the run is saved with the gift in it.</summary>
    protected void Spend()
    {
        _animator.OrNull()?.SetTrigger(UseTrigger);
        Use();
        SaveState();
        ReportUsed();
        SaveRun();
    }

    protected override void Created()
    {
        base.Created();
        _animator = Get<Animator>();
    }

    protected override void Started()
    {
        base.Started();
        if (used)
            _animator.OrNull()?.SetTrigger(UseTrigger);
    }
}
