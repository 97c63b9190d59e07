namespace Undermaw;

/// <summary>A neighbour who needs no building, and chats once introduced.</summary>
public sealed class NPC_NoBuildingTalk : NPC_Chatting
{
    protected override bool IsReady => GetFirstSayCriteria();
}
