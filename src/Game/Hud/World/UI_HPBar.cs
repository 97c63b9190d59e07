namespace Undermaw;

/// <summary>The small health bar that follows an enemy, and shows for a while after each hit.</summary>
/// <remarks>
/// It hangs where its enemy's template puts it, unless the display or the screen's edge would hide it there: then it
/// hangs on the other side of the body, and stays on the screen.
/// </remarks>
public sealed class UI_HPBar : Component
{
    public required Image image;
    public Text? hpText;
    public Vector2 offset;

    /// <summary>Seconds without a hit until it hides; 0 for never.</summary>
    public float disableTime = 3;

    private Creature? target;
    private float disableTimer;
    private (float Low, float High)? reach;

    public void Initialize(Creature? creature)
    {
        target = creature;
        if (creature == null)
            return;
        creature.beHitDelegate += Activate;
        creature.dieDelegate += DestroySelf;
        hpText.OrNull()?.SceneObject.SetActive(GameManager.Exists && GameManager.Instance.showEnemyHpValue);
    }

    /// <summary>Hides the bar at its next frame.</summary>
    public void Inactivate() => disableTimer = disableTime;

    protected override void Tick()
    {
        if (disableTime == 0)
            return;
        disableTimer += Clock.Delta;
        if (disableTimer < disableTime)
            return;
        disableTimer = 0;
        SceneObject.SetActive(false);
    }

    protected override void LateTick()
    {
        if (target == null)
        {
            SceneObject.Destroy();
            return;
        }
        image.fillAmount = Maths.Ratio(target.status.hp, target.status.GetMAXHP());
        Position = Placed(target.Position + offset);
        if (hpText != null && hpText.IsRunning)
            hpText.ShowNumber((int)target.status.hp);
    }

    private Vector2 Placed(Vector2 asked)
    {
        var camera = Camera.Main;
        if (camera == null || !IsRunning)
            return asked;
        // Its own rectangle about its place, in the world's units.
        var area = UiRect.Of(SceneObject).WorldArea;
        var around = new Rect(area.Min - Position, area.Max - Position);
        if (HudClearance.IsClear(OnScreen(camera, around, asked)))
            return asked;
        var (low, high) = Reach();
        var other =
            asked.Y < target!.Position.Y + (low + high) / 2
                ? asked with
                {
                    Y = target.Position.Y + high + (target.Position.Y + low - asked.Y),
                }
                : asked with
                {
                    Y = target.Position.Y + low - (asked.Y - target.Position.Y - high),
                };
        var better =
            HudClearance.SeenShare(OnScreen(camera, around, other))
            > HudClearance.SeenShare(OnScreen(camera, around, asked))
                ? other
                : asked;
        return OnTheScreen(camera, around, better);
    }

    /// <summary>
    /// How far the enemy's body reaches below and above its origin, as its picture first showed it: the swing of an
    /// arm raised over the head would make the bar bob.
    /// </summary>
    private (float Low, float High) Reach()
    {
        if (reach is { } known)
            return known;
        var body =
            target!.Get<SpriteRenderer>() is { } picture && Headliners.DrawnBounds(picture) is { } drawn ? drawn
            : target.Get<Collider>() is { } collider ? collider.Bounds
            : Rect.Around(target.Position, Vector2.One);
        reach = (body.Min.Y - target.Position.Y, body.Max.Y - target.Position.Y);
        return reach.Value;
    }

    private static Rect OnScreen(Camera camera, Rect around, Vector2 at) =>
        new(camera.WorldToScreen(at + around.Min), camera.WorldToScreen(at + around.Max));

    /// <summary>Slides a place so that the bar stands on the screen, a gap from its edge.</summary>
    private static Vector2 OnTheScreen(Camera camera, Rect around, Vector2 at)
    {
        var view = camera.View.Grown(-HudClearance.Gap * camera.View.Height / Screen.Size.Y);
        var low = view.Min - around.Min;
        var high = view.Max - around.Max;
        return Vector2.Clamp(at, Vector2.Min(low, high), Vector2.Max(low, high));
    }

    protected override void Destroyed()
    {
        if (target == null)
            return;
        target.beHitDelegate -= Activate;
        target.dieDelegate -= DestroySelf;
    }

    private void Activate(Creature? hitter, Creature.HitData hit)
    {
        disableTimer = 0;
        SceneObject.SetActive(true);
    }

    private void DestroySelf(Creature? killer, string hitterName) => SceneObject.Destroy();
}
