namespace Undermaw;

/// <summary>A neighbour who has nothing to offer but talk, once their building stands.</summary>
public sealed class NPC_NormalTalk : NPC_Chatting;
