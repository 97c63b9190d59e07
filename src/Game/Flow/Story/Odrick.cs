namespace Undermaw;

/// <summary>The architect whom the hero frees first, and who does the talking in the early scenes.</summary>
public static class Odrick
{
    public const string NameKey = "NPC_Name_Odrick";
}
