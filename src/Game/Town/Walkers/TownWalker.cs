namespace Undermaw;

/// <summary>Someone who walks along the street within a range, facing the way they go.</summary>
public abstract class TownWalker : Component
{
    public float roamingLeftEnd;
    public float roamingRightEnd;
    public bool enableMove = true;

    private CharacterController2D _controller = null!;

    /// <summary>-1 for left, 1 for right, 0 for standing.</summary>
    protected float Heading
    {
        get => _controller.inputVelocity.X;
        set => _controller.inputVelocity.X = value;
    }

    protected override void Created() => _controller = Require<CharacterController2D>();

    protected override void Tick()
    {
        if (!enableMove)
            return;
        Steer();
        if (Heading != 0)
            SceneObject.LocalScale = new Vector2(MathF.Sign(Heading), 1);
    }

    protected abstract void Steer();
}
