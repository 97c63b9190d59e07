namespace Undermaw;

/// <summary>
/// A part of the display that fades while the hero or a living foe stands under it. The camera stops at a room's edges,
/// so in a corner either can be beneath the display; neither must be lost behind it.
/// </summary>
public sealed class UI_GiveWay : Component
{
    private static readonly PerGame<List<Collider>> foundFoes = new(() => []);
    private static readonly PerGame<List<UI_GiveWay>> shown = new(() => []);

    /// <summary>Enough to see that the part is there, and the hero through it.</summary>
    public const float FadedAlpha = 0.25f;

    /// <summary>
    /// As faint as a part that shows the players' own health fades: half, so that the hero still shows through it, and
    /// the bar and its numbers can still be read however long a fight goes on behind them.
    /// </summary>
    public const float ReadableAlpha = 0.5f;

    /// <summary>Alpha per second, so that it eases out of his way rather than blinking.</summary>
    private const float FadeSpeed = 6;

    /// <summary>Whether the camera and the world's bars keep the fight out from under it; a part that comes and goes only fades.</summary>
    public bool fightersKeepClear = true;

    /// <summary>It shows what a player must read at every moment of a fight, his own health, and so fades no further than <see cref="ReadableAlpha"/>.</summary>
    public bool staysReadable;

    private UiGroup group = null!;

    /// <summary>What it draws, on the screen; empty when it draws nothing.</summary>
    public Rect DrawnArea
    {
        get
        {
            Rect? area = null;
            Gather(SceneObject, group, ref area);
            return area ?? default;
        }
    }

    /// <summary>Every part of the display that is active now, in no particular order.</summary>
    public static IReadOnlyList<UI_GiveWay> Shown => shown.Value;

    public bool IsOverHero => IsOverHeroAt(DrawnArea);

    /// <summary>A living enemy, a boss among them, stands where the part is drawn.</summary>
    public bool IsOverFoe => IsOverFoeAt(DrawnArea);

    private static bool IsOverHeroAt(Rect area) => HeroOnScreen() is { } hero && Overlaps(area, hero);

    private static bool IsOverFoeAt(Rect area)
    {
        var camera = Camera.Main;
        if (camera == null || area.Size.X <= 0 || Party.Hero.OrNull() == null)
            return false;
        var world = new Rect(camera.ScreenToWorld(area.Min), camera.ScreenToWorld(area.Max));
        var found = Physics.OverlapBox(world.Center, Vector2.Abs(world.Size), 0, GameLayers.Enemy, foundFoes.Value);
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].GetInParent<Creature>() is { IsDie: false } foe && foe.SceneObject.IsActive)
                return true;
        }
        return false;
    }

    protected override void Created()
    {
        // A group of its own beside any that the part already has, for the two fades multiply.
        group = SceneObject.Add<UiGroup>();
        group.blocksPointer = false;
    }

    protected override void Enabled() => shown.Value.Add(this);

    protected override void Disabled() => shown.Value.Remove(this);

    /// <summary>
    /// An open dialogue box stands over it. The part then steps aside altogether, since the box is opaque and a part
    /// that shows half beside it reads as broken.
    /// </summary>
    public bool IsUnderDialogue => IsUnderDialogueAt(DrawnArea);

    private static bool IsUnderDialogueAt(Rect area)
    {
        if (!UIManager.Exists)
            return false;
        var box = UIManager.Instance.npcDialogue;
        if (box == null || !box.IsOpened())
            return false;
        return Overlaps(area, UiRect.Of(box.SceneObject).WorldArea);
    }

    /// <summary><see cref="DrawnArea"/> as its last step found it, for those who ask every step.</summary>
    public Rect LastDrawnArea { get; private set; }

    protected override void LateTick()
    {
        // What it draws is gathered from all its parts, once for the three questions.
        var area = LastDrawnArea = DrawnArea;
        var wanted =
            IsUnderDialogueAt(area) ? 0
            : IsOverHeroAt(area) || IsOverFoeAt(area) ? (staysReadable ? ReadableAlpha : FadedAlpha)
            : 1;
        group.alpha = Maths.MoveTowards(group.alpha, wanted, FadeSpeed * Clock.UnscaledDelta);
    }

    /// <summary>The hero's body as the screen shows it.</summary>
    public static Rect? HeroOnScreen()
    {
        var camera = Camera.Main;
        if (camera == null || Party.Hero.OrNull() is not { } hero || !hero.SceneObject.IsActive)
            return null;
        var body = hero._creature.Get<Collider>().OrNull() is { } collider
            ? collider.Bounds
            : Rect.Around(hero.Position, Vector2.One);
        return new Rect(camera.WorldToScreen(body.Min), camera.WorldToScreen(body.Max));
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.Size.X > 0 && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <param name="own">The part's own fade, which must not hide from it what it would draw.</param>
    private static void Gather(SceneObject owner, UiGroup own, ref Rect? area)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is UiGroup { IsEnabled: true, alpha: <= 0 } hidden && hidden != own)
                return;
        }
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is Graphic { IsRunning: true } graphic and not Text { text: "" })
            {
                var drawn = graphic.UiRect.WorldArea;
                area = area is { } sofar ? sofar.Union(drawn) : drawn;
                break;
            }
        }
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i].IsActive)
                Gather(owner.Children[i], own, ref area);
        }
    }
}
