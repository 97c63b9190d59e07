namespace Undermaw;

/// <summary>Lets out a swarm of souls and is gone.</summary>
public sealed class SoulGenerator : Component
{
    public required SoulOfBoss bossSoul;
    public int soulCount = 8;

    protected override void Started()
    {
        for (var i = 0; i < soulCount; i++)
            Scene.Spawn(bossSoul, Position);
        SceneObject.Destroy();
    }
}
