namespace Undermaw;

/// <summary>
/// Points from the edge of the view, as the dog's pointer does, at each foe that a player must know of and that the
/// camera could not bring into view: a boss in its fight, an awake elite, a foe winding up or firing at the hero
/// (<see cref="Threats"/>), and the nearest of the foes that a fight still waits on (<see cref="AwaitedFights"/>) while
/// none of them is in view. A boss that has a mark of its own (<see cref="OffscreenBossMark"/>) is left to it.
/// </summary>
public sealed class UI_FoePointers : UI_AfterCameraMove
{
    /// <summary>Less than this share of a foe's body on the screen, and it is pointed at.</summary>
    public const float SeenShare = 0.5f;

    private const int MostPointers = 6;

    /// <summary>The first pointer; the others are copies of it.</summary>
    public required Image image;

    private readonly List<Image> pointers = [];
    private readonly List<Creature> pointedAt = [];

    /// <summary>The foes pointed at in the last frame, for those who check it.</summary>
    public IReadOnlyList<Creature> PointedAt => pointedAt;

    /// <summary>The pointer shown at a foe in the last frame, or null when none is.</summary>
    public Image? PointerTo(Creature foe) => pointedAt.IndexOf(foe) is >= 0 and var i ? pointers[i] : null;

    public override void UiUpdate()
    {
        pointedAt.Clear();
        var camera = Camera.Main;
        if (camera != null && Party.Hero.OrNull() != null)
            Gather(camera);
        for (var i = 0; i < pointers.Count; i++)
            pointers[i].IsEnabled = false;
        if (camera == null)
            return;
        var view = camera.View;
        for (var i = 0; i < pointedAt.Count; i++)
        {
            var pointer = PointerAt(i);
            pointer.SceneObject.Position = EdgePointer.Place(pointedAt[i].CenterPosition, view);
            pointer.IsEnabled = true;
        }
    }

    protected override void Started()
    {
        pointers.Add(image);
        image.IsEnabled = false;
        base.Started();
    }

    private void Gather(Camera camera)
    {
        foreach (var fighter in Headliners.All)
        {
            if (IsInItsFight(fighter))
                Consider(fighter, camera);
        }
        if (GameManager.Exists)
        {
            foreach (var foe in GameManager.Instance.enemies)
            {
                if (foe != null && Threats.IsThreatening(foe))
                    Consider(foe, camera);
            }
        }
        var awaited = NearestAwaited(camera, Party.Hero!.Position);
        if (awaited != null)
            Consider(awaited, camera);
    }

    /// <summary>The nearest to the hero of the foes that the fights under way wait on, or null while one is seen.</summary>
    private static Creature? NearestAwaited(Camera camera, Vector2 from)
    {
        Creature? nearest = null;
        var best = float.MaxValue;
        foreach (var fight in AwaitedFights.Begun)
        {
            if (!fight.IsAwaiting)
                continue;
            for (var i = 0; i < fight.AwaitedCount; i++)
            {
                if (fight.AwaitedAt(i).OrNull() is not { isDie: false } foe || !foe.SceneObject.IsActive)
                    continue;
                if (IsSeen(foe, camera))
                    return null;
                var distance = Vector2.DistanceSquared(from, foe.CenterPosition);
                if (distance < best)
                    (best, nearest) = (distance, foe);
            }
        }
        return nearest;
    }

    private void Consider(Creature foe, Camera camera)
    {
        if (pointedAt.Count >= MostPointers || pointedAt.Contains(foe) || foe.isDie || !foe.SceneObject.IsActive)
            return;
        // Most foes are in view, and few have a mark of their own, so a foe is looked at before its components are.
        if (!IsSeen(foe, camera) && foe.Get<OffscreenBossMark>() is not { IsEnabled: true })
            pointedAt.Add(foe);
    }

    /// <summary>
    /// Half of it is on the screen, or the pointer would stand on it. The display's parts fade over a foe, so that one
    /// behind them is seen through them; and a big foe at the view's edge shows where it is by what of it the view holds.
    /// </summary>
    private static bool IsSeen(Creature foe, Camera camera)
    {
        var body = BodyOf(foe);
        var onScreen = HudClearance.OnScreen(body, camera.View.Center, camera.Extents);
        return HudClearance.SeenShare(onScreen, [], new Rect(Vector2.Zero, Screen.Size)) >= SeenShare
            || body.Contains(EdgePointer.Place(foe.CenterPosition, camera.View));
    }

    /// <summary>A boss once its fight has begun, and an elite once it is awake; neither before.</summary>
    private static bool IsInItsFight(Creature fighter)
    {
        if (fighter == null || fighter.isDie || !fighter.SceneObject.IsActive)
            return false;
        if (fighter.Get<BossBasic>() is { } boss)
            return boss.isReadyForBattle;
        return fighter.Get<EnemyAI_Basic>() is { CurrentState: EnemyAI_Basic.State.COGNITION };
    }

    /// <summary>What its picture shows, or its box while it shows nothing, as a boss that has left the hall.</summary>
    private static Rect BodyOf(Creature foe)
    {
        if (
            Headliners.PictureOf(foe).OrNull() is { IsRunning: true } picture
            && Headliners.DrawnBounds(picture) is { } drawn
        )
            return drawn;
        return foe.Get<Collider>() is { } collider ? collider.Bounds : Rect.Around(foe.CenterPosition, Vector2.One);
    }

    private Image PointerAt(int index)
    {
        while (pointers.Count <= index)
        {
            var copy = Scene.Spawn(image.SceneObject, parent: image.SceneObject.Parent).Require<Image>();
            copy.IsEnabled = false;
            pointers.Add(copy);
        }
        return pointers[index];
    }
}
