namespace Undermaw;

/// <summary>Moves the camera: after its target or between the hero and the dog, within the room, and with the shake.</summary>
public sealed class PlayerTracker : Singleton<PlayerTracker>
{
    private const float WidestHalfView = 10;
    private const float PanSpeed = 10;
    private const float EdgeSlack = 0.01f;

    /// <summary>
    /// How quickly the view eases to where the fighters are seen, per second. The view follows the hero at once, so while
    /// he runs or jumps a boss it framed slips towards an edge until the easing has caught up: it must do so within a
    /// few frames, or a boss is cut by the display through each of his jumps.
    /// </summary>
    private const float FramingRate = 12;

    // How far the point between the two players may be from the hero.
    private const float MostBelowHero = 4.5f;
    private const float MostAboveHero = 3;

    public Vector2 cameraOffset;

    /// <summary>The shake.</summary>
    public Vector2 bobOffset;

    public bool applyBound = true;

    /// <summary>What bounds the view while there is no room; nothing does if they enclose no area.</summary>
    public Vector2 customBottomLeftBound;

    public Vector2 customTopRightBound;

    /// <summary>Without one the camera stands still, or is panned by a cut-scene.</summary>
    [Transient]
    public SceneObject? target;

    [Transient]
    public IRoom? targetRoom;

    public Action? onEndOfCameraMoveDelegate;

    /// <summary>Where it stands without the shake.</summary>
    private Vector2 prevPosition;

    /// <summary>How far it stands off the followed point, so that bosses, elites and foes about to strike are seen clear of the display.</summary>
    private Vector2 framing;

    private readonly List<Rect> fighters = [];
    private Func<Vector2, Vector2>? bounded;

    public Camera _camera { get; private set; } = null!;

    /// <summary>
    /// Whether the view stands at the room's edge on that side (-1 left, 1 right), so that no member can walk out of it
    /// there except through the room's way out.
    /// </summary>
    public bool IsAtRoomEdge(int side)
    {
        if (!applyBound || Bounds() is not { } bounds)
            return false;
        var half = HalfView;
        var edge =
            side < 0
                ? MathF.Min(bounds.Min.X + half.X, bounds.Center.X)
                : MathF.Max(bounds.Max.X - half.X, bounds.Center.X);
        return side < 0 ? prevPosition.X <= edge + EdgeSlack : prevPosition.X >= edge - EdgeSlack;
    }

    /// <summary>
    /// Whether some view that keeps the followed body his margin inside it, within the room, shows a body whole and clear
    /// of the display's rows along the top and the bottom: a boss asks it of a place before she goes there to strike.
    /// </summary>
    public bool CanHold(Rect body)
    {
        var extents = _camera.Extents;
        var (low, high) = DisplayRows(extents.Y);
        var gap = HudClearance.Gap * extents.Y * 2 / Screen.Size.Y;
        // Where the view's middle may stand on each axis to hold the body, the hero and the room's bounds.
        var min = new Vector2(body.Max.X + gap - extents.X, body.Max.Y + high - extents.Y);
        var max = new Vector2(body.Min.X - gap + extents.X, body.Min.Y - low + extents.Y);
        if (FollowedBody() is { } hero)
        {
            min = Vector2.Max(min, hero.Max + CameraFraming.HeroMargin - extents);
            max = Vector2.Min(max, hero.Min - CameraFraming.HeroMargin + extents);
        }
        if (applyBound && Bounds() is { } bounds)
        {
            var half = HalfView;
            min = Vector2.Max(min, Vector2.Min(bounds.Min + half, bounds.Center));
            max = Vector2.Min(max, Vector2.Max(bounds.Max - half, bounds.Center));
        }
        return min.X <= max.X + EdgeSlack && min.Y <= max.Y + EdgeSlack;
    }

    /// <summary>How far the display's rows reach into the view from its bottom and its top, in units, a gap beyond them.</summary>
    private static (float Bottom, float Top) DisplayRows(float halfHeight)
    {
        var (bottom, top) = (0f, 0f);
        var areas = HudClearance.Areas;
        var screen = Screen.Size.Y;
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Center.Y < screen / 2)
                bottom = MathF.Max(bottom, areas[i].Max.Y);
            else
                top = MathF.Max(top, screen - areas[i].Min.Y);
        }
        var toWorld = halfHeight * 2 / screen;
        return ((bottom + HudClearance.Gap) * toWorld, (top + HudClearance.Gap) * toWorld);
    }

    public void SetTarget(SceneObject followed, Vector2 offset) => (target, cameraOffset) = (followed, offset);

    /// <summary>Pans one frame's way towards a point, as long as there is no target.</summary>
    public void MoveCamera_ForNoneTargetState(Vector2 movePos)
    {
        if (target == null)
            Position = prevPosition = prevPosition.MovedTowards(movePos, PanSpeed * Clock.Delta);
    }

    protected override void Created()
    {
        if (ClaimInstance(keepAcrossScenes: true))
            _camera = Require<Camera>();
    }

    protected override void LateTick()
    {
        var followed = FollowedPoint();
        var focus = followed + cameraOffset ?? prevPosition;
        framing = followed == null ? Vector2.Zero : Eased(framing, Framing(focus));
        prevPosition = Bounded(focus + framing);
        Position = prevPosition + bobOffset;
        onEndOfCameraMoveDelegate?.Invoke();
    }

    private Vector2 Bounded(Vector2 focus) => applyBound && Bounds() is { } bounds ? KeepWithin(bounds, focus) : focus;

    /// <summary>Where the view should stand off the followed point for the bosses, elites and threatening foes on show.</summary>
    private Vector2 Framing(Vector2 focus)
    {
        fighters.Clear();
        Headliners.GatherBodies(fighters);
        var headliners = fighters.Count;
        Threats.GatherBodies(fighters, focus);
        if (fighters.Count == 0)
            return Vector2.Zero;
        // While someone talks, the hero stands still and the one who speaks is framed, however far off she stands.
        var hero = IsTalking ? null : FollowedBody();
        return CameraFraming.Shift(focus, bounded ??= Bounded, _camera.Extents, hero, fighters, headliners);
    }

    private static bool IsTalking => UIManager.Exists && UIManager.Instance.npcDialogue.OrNull()?.IsOpened() == true;

    private static Vector2 Eased(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) < EdgeSlack ? to : Vector2.Lerp(from, to, 1 - MathF.Exp(-FramingRate * Clock.Delta));

    private Rect? FollowedBody()
    {
        if (target == null)
            return null;
        var creature = target.Get<Player>() is { } hero ? hero._creature : target.Get<Creature>();
        return creature.OrNull()?.Get<Collider>() is { } collider ? collider.Bounds : null;
    }

    private Vector2? FollowedPoint()
    {
        if (target == null)
            return null;
        var hero = target.Get<Player>();
        return hero != null && hero.player2P != null ? PointOfParty(hero, hero.player2P) : target.Position;
    }

    private static Vector2? PointOfParty(Player hero, Player_2P dog)
    {
        if (dog._creature.isDie)
            return hero._creature.isDie ? null : hero.Position;
        if (hero._creature.isDie && !hero.onRevive)
            return dog.Position;
        var middle = (hero.Position + dog.Position) / 2;
        return middle with
        {
            Y = Maths.Clamp(middle.Y, hero.Position.Y - MostBelowHero, hero.Position.Y + MostAboveHero),
        };
    }

    private Rect? Bounds()
    {
        if (targetRoom.IsGone())
        {
            var custom = new Rect(customBottomLeftBound, customTopRightBound);
            return custom is { Width: > 0, Height: > 0 } ? custom : null;
        }
        var corner = targetRoom.Position - new Vector2(targetRoom.TileSize / 2);
        var size = new Vector2(targetRoom.Width, targetRoom.Height) * targetRoom.TileSize;
        return new Rect(corner + targetRoom.BoundBottomLeft, corner + size - targetRoom.BoundTopRight);
    }

    private Vector2 HalfView => _camera.Extents with { X = MathF.Min(_camera.Extents.X, WidestHalfView) };

    private Vector2 KeepWithin(Rect bounds, Vector2 focus)
    {
        var half = HalfView;
        // Along an axis on which the room is smaller than the view, both limits meet in its middle.
        return Vector2.Clamp(
            focus,
            Vector2.Min(bounds.Min + half, bounds.Center),
            Vector2.Max(bounds.Max - half, bounds.Center)
        );
    }
}
