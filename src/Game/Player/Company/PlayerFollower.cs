namespace Undermaw;

/// <summary>A small thing that floats after the hero, as a link in a chain of such.</summary>
public sealed class PlayerFollower : Component
{
    private const float Agility = 40;

    private static readonly Vector2 HeroShoulder = new(0, 0.8f);

    /// <summary>Where the first link keeps while the hero talks: over his head, clear of the face of whoever he faces.</summary>
    private static readonly Vector2 OverHeroHead = new(0, 2);

    /// <summary>From 1, lazy, to 10, eager.</summary>
    public int followSpeed = 10;

    public float followDistance = 0.25f;
    public float leaderDistance = 1;
    public Vector2 randomOffset;

    private Vector2 velocity;
    private Player? connect;
    private SceneObject? target;
    private bool isLeader;

    private float Laziness => Maths.Clamp((11 - followSpeed) * 0.1f, 0.01f, 10);

    public void SetConnectPlayer(Player player) => connect = player;

    public void SetFollowTransfom(SceneObject target, bool leader) => (this.target, isLeader) = (target, leader);

    protected override void Tick()
    {
        if (connect == null || target == null)
            SceneObject.Destroy();
        else
            Approach(RestPoint(target.Position) - Position);
    }

    protected override void Destroyed() => connect.OrNull()?.RemoveFollower(this);

    private static bool IsTalkShown => UIManager.Exists && UIManager.Instance.npcDialogue.IsOpened();

    /// <summary>It keeps to its own side of what it follows, and over the hero's head while he talks.</summary>
    private Vector2 RestPoint(Vector2 followed)
    {
        if (isLeader && IsTalkShown)
            return followed + OverHeroHead;
        var goal = followed + (isLeader ? HeroShoulder : randomOffset);
        return goal + (Position - goal).Normalized() * (isLeader ? leaderDistance : followDistance);
    }

    private void Approach(Vector2 gap)
    {
        velocity = velocity.LerpedTo(gap, Agility * Clock.Delta);
        var step = MathF.Max(gap.Length() / Laziness, 1) * velocity.Length() * Clock.Delta;
        Position = Position.MovedTowards(Position + velocity, step);
    }
}
