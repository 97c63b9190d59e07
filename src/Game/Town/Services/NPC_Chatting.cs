namespace Undermaw;

/// <summary>A neighbour with an introduction, a greeting and small talk.</summary>
public abstract class NPC_Chatting : NPC_Basic
{
    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];
    public ChatObject[] chat = [];

    /// <summary>Until then there is only the introduction.</summary>
    protected virtual bool IsReady => hasBuilding;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        Greet(IsReady, firstSay, mainSay, Menu());
    }

    protected virtual ChoicesObject[] Menu() => [Talk(chat), Nothing];
}
