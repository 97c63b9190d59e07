namespace Undermaw;

/// <summary>Someone the hero can talk to. A subclass chooses the lines and the menu.</summary>
public class NPC_Basic : InteractiveObject_F
{
    private const string ChoicePrefix = "NPC_Talk_Choice_";

    /// <summary>Set by the building's site: whether the neighbour has a place to work in.</summary>
    public bool hasBuilding;

    public bool lookAtPlayer = true;

    [TextKey]
    public string npcName = "";

    /// <summary>Names its entry on the town map and its first-talk flag.</summary>
    public string npcID = "";

    /// <summary>The answer that just ends the talk.</summary>
    protected static ChoicesObject Nothing => Choice("Nothing", null);

    protected PropSeed? propSeed => Get<PropSeed>();

    private string FirstTalkKey => "NPCFirstTalkTrigger_" + npcID;

    public override void Interactive(SceneObject actor)
    {
        UIManager.Instance.mapPanel.CloseIfOpen();
        TalkingSpace.StandApart(Party.Leader, Position);
        if (lookAtPlayer)
            GetInChildren<SpriteRenderer>()?.flipX = Position.X > Party.Leader.Position.X;
    }

    /// <summary>Whether the first talk has been had.</summary>
    public virtual bool GetFirstSayCriteria() => SaveManager.GetCurrent().GetValue(FirstTalkKey, false);

    public virtual void SetFirstSay()
    {
        SaveManager.GetCurrent()[FirstTalkKey] = true;
        SaveManager.Save();
    }

    /// <summary>An answer, labelled by the text of "NPC_Talk_Choice_" and a word.</summary>
    protected static ChoicesObject Choice(string word, Action? action) => new(I._(ChoicePrefix + word), action);

    /// <summary>The answer that asks for small talk, of which one piece is drawn.</summary>
    protected ChoicesObject Talk(ChatObject[] chat) =>
        Choice("Talk", chat.Length == 0 ? null : () => Say(chat[Rng.Range(0, chat.Length)].context));

    protected void Say(string[] lineKeys, Action? onSayEnd = null) => Speak(lineKeys, onSayEnd, null);

    protected void Ask(string[] lineKeys, params ChoicesObject[] menu) => Speak(lineKeys, null, menu);

    /// <summary>The usual talk: an introduction until the neighbour is ready to serve, and from then on a menu.</summary>
    protected void Greet(bool isReady, string[] firstSay, string[] mainSay, params ChoicesObject[] menu)
    {
        if (isReady)
        {
            Ask(mainSay, menu);
            return;
        }
        Say(firstSay);
        SetFirstSay();
    }

    protected override void Started()
    {
        if (!GameManager.Instance.inDungeon && UIManager.Instance.mapPanel.npcList.TryGetValue(npcID, out var icon))
            icon.SceneObject.SetActive(true);
    }

    private void Speak(string[] lineKeys, Action? onSayEnd, ChoicesObject[]? menu) =>
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, lineKeys, onSayEnd, menu);
}
