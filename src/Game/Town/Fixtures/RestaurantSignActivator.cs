/*
 * Offers, for souls, to light the way to the restaurant, and keeps the purchase in an ObjectState
 * flag. Started reads that flag and lights the signs again without charge; otherwise Tick raises
 * one speech bubble after a delay, and Interactive opens the offer whose first choice runs
 * Activate. Both paths end in LightSigns, which sets active and so makes TriggerCriteria false.
 */
namespace Undermaw;

/// <summary>A fairy who, for souls, lights the signs that point to the floor's restaurant.</summary>
public sealed class RestaurantSignActivator : InteractiveObject_F
{
    private const string UsedSuffix = "_Use";
    private const float LetterSeconds = 0.05f;
    private const float LineSeconds = 5;

    private static readonly Vector2 BubbleOffset = new(0, 2);

    public required SceneObject fairyObject;
    public AudioClip? activeClip;

    [TextKey]
    public string[] worldSay = [];

    [TextKey]
    public string objectName = "";

    [TextKey]
    public string objectSay = "";

    [TextKey]
    public string[] objectNoCostSay = [];
    public int soulCost = 1;
    public Timer worldSayDelayTimer = new(1);

    private bool active;
    private bool canWorldSay = true;
    private UI_WorldDialogue? curDialogue;
    private ObjectState state;

    public override bool TriggerCriteria() => !active;

    public override void Interactive(SceneObject actor)
    {
        UIManager.Instance.npcDialogue.Open(
            I._(objectName),
            I.Convert(I._(objectSay), ":cost:", soulCost.ToString()),
            choices: [new(I._("NPC_Talk_Choice_Activate"), Activate), new(I._("NPC_Talk_Choice_Give_No"), null)]
        );
        curDialogue.OrNull()?.SceneObject.Destroy();
    }

    protected override void Created()
    {
        // The pattern also fails when there is no hero, so the object is hidden then as well as
        // without the perk.
        if (Party.Hero.OrNull() is not { run.SoulPerk_ShowPathToRestaurant: true })
            SceneObject.SetActive(false);
    }

    protected override void Started()
    {
        state = ObjectState.Of(this, nameof(RestaurantSignActivator));
        if (state.GetFlag(UsedSuffix))
            LightSigns();
    }

    protected override void Tick()
    {
        // canWorldSay is tested first, so the timer stops being updated once the bubble has been
        // made or the signs are lit.
        if (!canWorldSay || !worldSayDelayTimer.Update(Clock.Delta))
            return;
        canWorldSay = false;
        curDialogue = WorldUIManager.Instance.CreateDialogue(
            Position + BubbleOffset,
            BubbleOffset,
            worldSay,
            SceneObject,
            LetterSeconds,
            LineSeconds
        );
    }

    private void Activate()
    {
        // Having exactly the price is enough: with a cost of 1, 0 souls are refused and 1 is
        // accepted.
        if (Party.Run.Soul < soulCost)
        {
            UIManager.Instance.npcDialogue.OpenWithLocalization(objectName, objectNoCostSay);
            return;
        }
        LightSigns();
        Feedback.Flash(0.3f);
        SoundManager.PlayFX(activeClip);
        Party.Run.UseSoul(soulCost);
        // Set before the save, since Started looks for this flag to light the signs again.
        state.SetFlag(UsedSuffix);
        StageManager.SaveRunIfAny();
    }

    private void LightSigns()
    {
        (active, canWorldSay) = (true, false);
        fairyObject.SetActive(false);
        (StageManager.CurrentDungeon as DungeonManager).OrNull()?.ActivateSignObject();
    }
}
