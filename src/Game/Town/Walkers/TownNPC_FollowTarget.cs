namespace Undermaw;

/// <summary>Walks after a target, as far as a range measured from where its parent stands.</summary>
public sealed class TownNPC_FollowTarget : TownWalker
{
    public SceneObject? target;

    /// <summary>It sets off beyond this gap. Make it the larger of the two, or the walk stutters between them.</summary>
    public float minRange = 1.5f;

    /// <summary>It stops within this gap.</summary>
    public float followRange = 2;

    private bool isFollowing;
    private Vector2 parentPos;

    protected override void Started() => parentPos = SceneObject.Parent.OrNull()?.Position ?? Vector2.Zero;

    protected override void Steer()
    {
        if (target == null)
            return;
        var gap = target.Position.X - Position.X;
        isFollowing = isFollowing ? MathF.Abs(gap) >= followRange : MathF.Abs(gap) > minRange;
        var place = Position.X - parentPos.X;
        var isAtEnd = gap >= 0 ? place >= roamingRightEnd : place <= roamingLeftEnd;
        Heading = isFollowing && !isAtEnd ? MathF.CopySign(1, gap) : 0;
    }
}
