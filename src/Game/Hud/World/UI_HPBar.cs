namespace Undermaw;

/// <summary>The small health bar that follows an enemy, and shows for a while after each hit.</summary>
public sealed class UI_HPBar : Component
{
    public required Image image;
    public Text? hpText;
    public Vector2 offset;

    /// <summary>Seconds without a hit until it hides; 0 for never.</summary>
    public float disableTime = 3;

    private Creature? target;
    private float disableTimer;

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
        Position = target.Position + offset;
        if (hpText != null && hpText.IsRunning)
            hpText.ShowNumber((int)target.status.hp);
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
