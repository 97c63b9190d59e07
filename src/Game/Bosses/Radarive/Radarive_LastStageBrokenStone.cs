namespace Undermaw;

/// <summary>
/// A cracked stone that bars the right-hand way out of its room. Asked, it can be broken, which opens that way; it
/// remembers nothing, so the way is barred again whenever the room is built anew.
/// </summary>
public sealed class Radarive_LastStageBrokenStone : InteractiveObject_F
{
    private const string BreakTrigger = "Break";

    public AudioClip? breakSound;

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] says = [];

    public Animator? theWall;
    public bool used;

    /// <summary>The room that it stands in, whichever way that room was laid out.</summary>
    public RoomBase? _room { get; private set; }

    public override bool TriggerCriteria() => !Party.Leader._creature.IsOnBattle && !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        ChoicesObject[] choices =
        [
            new(
                I._("NPC_Talk_Choice_DoDestroy"),
                () =>
                {
                    BreakStone();
                    used = true;
                }
            ),
            new(I._("NPC_Talk_Choice_DontDestroy"), null),
        ];
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, says, null, choices);
    }

    public void BreakStone()
    {
        SoundManager.PlayFX(breakSound);
        Feedback.Flash();
        theWall.OrNull()?.SetTrigger(BreakTrigger);
        if (_room.OrNull()?.rightPassage.OrNull() is { } way)
        {
            way.SceneObject.SetActive(true);
            way.Activate();
        }
    }

    protected override void Started()
    {
        _room = SceneObject.Parent.OrNull()?.Parent.OrNull()?.Get<RoomBase>();
        _room.OrNull()?.rightPassage.OrNull()?.SceneObject.SetActive(false);
        _room.OrNull()?.rightPassageStoneObject.OrNull()?.SceneObject.SetActive(false);
    }
}
