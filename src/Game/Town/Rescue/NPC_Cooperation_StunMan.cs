namespace Undermaw;

/// <summary>A captive whose shout, every so many seconds of battle, stuns the enemies around.</summary>
public sealed class NPC_Cooperation_StunMan : NPC_Cooperation
{
    private const float StunSeconds = 2;

    public Timer shoutTimer = new(20f);
    public float shoutRange = 7;
    public Vector2 shoutOffset = new(0, 0.5f);

    protected override void Tick()
    {
        if (!Party.Leader._creature.IsOnBattle || !shoutTimer.Update(Clock.Delta))
            return;
        var mouth = Position + shoutOffset * new Vector2(Captive.GetDirection(), 1);
        foreach (
            var heard in Physics
                .OverlapCircle(mouth, shoutRange, GameLayers.Enemy)
                .Where(body => body.SceneObject.Tag == Tags.Enemy)
        )
            heard.Get<Creature>()?.GetStun(StunSeconds);
    }
}
