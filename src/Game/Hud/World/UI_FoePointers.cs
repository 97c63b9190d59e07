namespace Undermaw;

/// <summary>
/// Points from the edge of the view, as the dog's pointer does, at each foe that a player must know of and that the
/// camera could not bring into view: a boss in its fight, an awake elite, a foe winding up or firing at the hero
/// (<see cref="Threats"/>), and any that the game asks for by <see cref="Show"/>, such as the foe that a fight still
/// waits on. A boss that has a mark of its own (<see cref="OffscreenBossMark"/>) is left to it.
/// </summary>
public sealed class UI_FoePointers : Component
{
    /// <summary>Less than this share of a foe's body seen, clear of the display, and it is pointed at.</summary>
    public const float SeenShare = 0.5f;

    private const int MostPointers = 6;

    private static readonly PerGame<List<Creature>> asked = new(() => []);

    /// <summary>The first pointer; the others are copies of it.</summary>
    public required Image image;

    private readonly List<Image> pointers = [];
    private readonly List<Creature> pointedAt = [];
    private PlayerTracker? tracker;

    /// <summary>The foes pointed at in the last frame, for those who check it.</summary>
    public IReadOnlyList<Creature> PointedAt => pointedAt;

    /// <summary>Points at a foe while it lives and is out of view, until <see cref="Hide"/>.</summary>
    public static void Show(Creature foe)
    {
        if (!asked.Value.Contains(foe))
            asked.Value.Add(foe);
    }

    public static void Hide(Creature foe) => asked.Value.Remove(foe);

    public void UiUpdate()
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
            var (at, angle) = EdgePointer.Place(pointedAt[i].CenterPosition, view);
            pointer.SceneObject.Position = at;
            pointer.SceneObject.Rotation = angle;
            pointer.IsEnabled = true;
        }
    }

    protected override void Started()
    {
        pointers.Add(image);
        image.IsEnabled = false;
        if (!PlayerTracker.Exists)
            return;
        tracker = PlayerTracker.Instance;
        tracker.onEndOfCameraMoveDelegate += UiUpdate;
    }

    protected override void Destroyed()
    {
        if (tracker != null)
            tracker.onEndOfCameraMoveDelegate -= UiUpdate;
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
        var own = asked.Value;
        own.RemoveAll(foe => foe == null || foe.isDie);
        foreach (var foe in own)
            Consider(foe, camera);
    }

    private void Consider(Creature foe, Camera camera)
    {
        if (pointedAt.Count >= MostPointers || pointedAt.Contains(foe) || foe.isDie || !foe.SceneObject.IsActive)
            return;
        if (foe.Get<OffscreenBossMark>() is { IsEnabled: true })
            return;
        if (HudClearance.SeenShare(HudClearance.OnScreen(BodyOf(foe), camera.View.Center, camera.Extents)) < SeenShare)
            pointedAt.Add(foe);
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
        if (foe.Get<SpriteRenderer>() is { IsRunning: true } picture && Headliners.DrawnBounds(picture) is { } drawn)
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
