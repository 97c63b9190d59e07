namespace Undermaw;

/// <summary>Someone who speaks only of how the manor's story ended.</summary>
public sealed class NPC_WitchContentEnd : NPC_Basic
{
    [TextKey]
    public string[] mainSay = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        Say(mainSay);
    }
}
