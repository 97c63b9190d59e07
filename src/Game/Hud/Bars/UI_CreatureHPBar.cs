/*
 * Follows one creature at a time, given through Initialize, and draws its health, poison and fire.
 * Condition events only set flags; Tick reads them to pick the sprite and release sparks, and
 * polls health itself. The subscriptions last until another Initialize or the bar's destruction.
 */
namespace Undermaw;

/// <summary>The health bar of the hero, the dog or a boss. It can turn green with poison and throw sparks with fire.</summary>
public sealed class UI_CreatureHPBar : Component
{
    private const string Poisoned = "POISONED";
    private const string Burning = "BURN";
    private const int SparkCount = 30;

    public required Image valueImage;
    public Text? valueText;

    /// <summary>Unset, poison does not show.</summary>
    public Sprite? poisonedSprite;

    /// <summary>A spark that hides itself again. Unset, burning does not show.</summary>
    public UiRect? burnedFxPrefab;
    public Timer burnFxAppearTimer = new(0.1f);

    /// <summary>
    /// Grows to SparkCount sparks at most, which are then reused in turn.
    /// </summary>
    private readonly List<UiRect> burnedFxObjectPool = [];
    private int currentfxPoolCount;
    private Sprite? defaultSprite;
    private bool isPoisoned;
    private bool isBurning;
    /// <summary>
    /// The numbers last drawn, null before the first draw, so that the fill and text are set only
    /// when one changes.
    /// </summary>
    private (int Health, int Most)? shown;

    public Creature? target { get; private set; }

    public void Initialize(Creature? creature)
    {
        // Must come before target is replaced, since it detaches the handlers from the creature
        // that target still holds.
        Unsubscribe();
        Clear();
        target = creature;
        if (target == null)
            return;
        target.onAppliedCondition += OnAppliedCondition;
        target.onRemovedCondition += OnRemovedCondition;
    }

    /// <summary>Forgets the target's conditions.</summary>
    public void Clear() => isPoisoned = isBurning = false;

    protected override void Created() => defaultSprite = valueImage.sprite;

    protected override void Tick()
    {
        if (target == null)
            return;
        ShowHealth(target);
        valueImage.sprite = isPoisoned ? poisonedSprite ?? defaultSprite : defaultSprite;
        // The timer is updated only while burning with a prefab set, so it stands still otherwise.
        if (isBurning && burnedFxPrefab != null && burnFxAppearTimer.Update(Clock.Delta))
        {
            AddBurnFx(burnedFxPrefab);
            AddBurnFx(burnedFxPrefab);
        }
    }

    protected override void Destroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (target == null)
            return;
        target.onAppliedCondition -= OnAppliedCondition;
        target.onRemovedCondition -= OnRemovedCondition;
    }

    private void OnAppliedCondition(ConditionElement condition) => SetCondition(condition.id, true);

    private void OnRemovedCondition(ConditionElement condition) => SetCondition(condition.id, false);

    private void SetCondition(string id, bool isOn)
    {
        if (id == Poisoned)
            isPoisoned = isOn;
        else if (id == Burning)
            isBurning = isOn;
    }

    private void ShowHealth(Creature creature)
    {
        var most = Maths.CeilToInt(creature.status.GetMAXHP());
        // Rounding up keeps a living creature with 0.2 health at 1 rather than 0; a dead one shows
        // 0 whatever its hp.
        var health = creature.isDie ? 0 : Math.Max(0, Maths.CeilToInt(creature.status.hp));
        if (shown == (health, most))
            return;
        shown = (health, most);
        // A maximum of zero or less would make the division meaningless, so the bar is drawn full
        // and labelled DEADLY.
        valueImage.fillAmount = most > 0 ? (float)health / most : 1;
        valueText.OrNull()?.text = most > 0 ? $"{health} / {most}" : "DEADLY";
    }

    private void AddBurnFx(UiRect template)
    {
        // The index equals the pool's size only while the pool is still filling. After the 30th
        // spark it wraps to 0 while the size stays 30, so nothing more is spawned and the oldest
        // spark is moved and shown again.
        if (currentfxPoolCount == burnedFxObjectPool.Count)
            burnedFxObjectPool.Add(Scene.Spawn(template, valueImage.SceneObject));
        var spark = burnedFxObjectPool[currentfxPoolCount];
        currentfxPoolCount = (currentfxPoolCount + 1) % SparkCount;
        var area = valueImage.UiRect;
        // Scaling the width by the fill keeps sparks on the health that is left: at half fill they
        // land in the left half.
        spark.At = new Vector2(
            Rng.Cosmetic.Range(0, area.Width * valueImage.fillAmount),
            Rng.Cosmetic.Range(0, area.Height)
        );
        spark.SceneObject.SetActive(true);
    }
}
