namespace Undermaw;

/// <summary>
/// One of the imps that Zizeded calls up: it flies corner to corner inside a box of his forge, bouncing off its edges,
/// while its chain burns towards the hero. The box counts from the lower left corner of the room it is in.
/// </summary>
public sealed class Zizeded_ChainDemon : EnemyAI_Basic
{
    public int moveDirX;
    public int moveDirY;
    public float _moveSpeed = 3;
    public float left = 1.5f;
    public float right = 26.5f;
    public float top = 15.5f;
    public float bottom = 7.5f;

    private Vector2 origin;

    protected override void Started()
    {
        base.Started();
        origin = StageManager.CurrentNode.OrNull()?.RoomObject.OrNull()?.SceneObject.Position ?? Vector2.Zero;
        moveDirX = Rng.Range(0, 2) == 0 ? 1 : -1;
        moveDirY = Rng.Range(0, 2) == 0 ? 1 : -1;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var at = Position - origin;
        if (at.X <= left)
            moveDirX = 1;
        if (at.X >= right)
            moveDirX = -1;
        if (at.Y >= top)
            moveDirY = -1;
        if (at.Y <= bottom)
            moveDirY = 1;
        MoveDir(new Vector2(moveDirX, moveDirY), _moveSpeed, look: true);
    }
}
