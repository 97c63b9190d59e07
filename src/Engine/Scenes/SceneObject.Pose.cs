namespace Undermaw.Engine;

public sealed partial class SceneObject
{
    // Most objects have one watcher, their collider, held here so that moving a bullet fetches no list.
    private IPoseWatcher? watcher;
    private List<IPoseWatcher>? moreWatchers;
    private bool poseIsStale = true;

    // Whether more than the position has changed: a bullet only flies, and its turn and scale need working out once.
    private bool turnIsStale = true;
    private Matrix3x2 localToWorld;
    private float worldRotation;
    private Vector2 worldScale;

    public Vector2 LocalPosition
    {
        get;
        set
        {
            if (field != value)
                MarkPoseStale();
            field = value;
        }
    }

    /// <summary>Degrees anticlockwise, read back from 0 to 360.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            value = Maths.Repeat(value, 360);
            if (field != value)
                MarkTurnStale();
            field = value;
        }
    }

    /// <summary>A negative x faces the object and its children left.</summary>
    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field != value)
                MarkTurnStale();
            field = value;
        }
    } = Vector2.One;

    /// <summary>The third part of the position. Nothing is drawn by it: it carries data, such as a parallax factor.</summary>
    public float LocalZ { get; set; }

    /// <summary>The third part of the local scale. Nothing is drawn by it: it carries data, such as a melee radius.</summary>
    public float ScaleZ { get; set; } = 1;

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Z
    {
        get => LocalZ + (Parent?.Z ?? 0);
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    /// <summary>The rotation in the world, from 0 to 360. Under a mirrored parent a local turn goes the other way.</summary>
    public float Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down. An axis that an ancestor has flattened cannot be set.</summary>
    public Vector2 WorldScale
    {
        get
        {
            RefreshPose();
            return worldScale;
        }
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale, LocalScale);
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshPose();
            return localToWorld;
        }
    }

    private float Handedness => Maths.Sign(WorldScale.X) * Maths.Sign(WorldScale.Y);

    public Vector2 TransformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's own space; 0 along an axis whose scale is 0.</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        var offset = (Parent?.InverseTransformPoint(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(LocalRotation == 0 ? offset : offset.Rotated(-LocalRotation), LocalScale, Vector2.Zero);
    }

    private static Vector2 Divide(Vector2 value, Vector2 by, Vector2 whereZero) =>
        new(by.X == 0 ? whereZero.X : value.X / by.X, by.Y == 0 ? whereZero.Y : value.Y / by.Y);

    private void MarkPoseStale()
    {
        // Everything below a stale object is stale already.
        if (poseIsStale)
            return;
        poseIsStale = true;
        TellWatchers();
        if (!hasChildren)
            return;
        foreach (var child in children)
            child.MarkPoseStale();
    }

    private void MarkTurnStale()
    {
        turnIsStale = true;
        MarkPoseStale();
    }

    private void TellWatchers()
    {
        if (watcher is null)
            return;
        watcher.PoseWentStale();
        if (moreWatchers is null)
            return;
        foreach (var other in moreWatchers)
            other.PoseWentStale();
    }

    private void Watch(IPoseWatcher newcomer)
    {
        if (watcher is null)
            watcher = newcomer;
        else
            (moreWatchers ??= []).Add(newcomer);
    }

    private void Unwatch(IPoseWatcher leaving)
    {
        if (!ReferenceEquals(watcher, leaving))
        {
            moreWatchers?.Remove(leaving);
            return;
        }
        watcher = null;
        if (moreWatchers is not [var next, ..])
            return;
        watcher = next;
        moreWatchers.RemoveAt(0);
    }

    private void RefreshPose()
    {
        if (!poseIsStale)
            return;
        poseIsStale = false;
        if (Parent is null && !turnIsStale)
        {
            localToWorld.Translation = LocalPosition;
            return;
        }
        turnIsStale = false;
        localToWorld = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
            localToWorld *= Vectors.Rotation(LocalRotation);
        localToWorld.Translation = LocalPosition;
        (worldRotation, worldScale) = (LocalRotation, LocalScale);
        if (Parent is null)
            return;
        localToWorld *= Parent.LocalToWorld;
        worldRotation = Maths.Repeat(Parent.worldRotation + LocalRotation * Parent.Handedness, 360);
        worldScale *= Parent.worldScale;
    }
}
