namespace Undermaw;

/// <summary>
/// A rooted flower as big as a cart. It marks the ground it is about to bite, snaps shut on everything there and
/// leaves the spot wreathed in its spores.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(CreateWarningUI),
    nameof(CheckCollision),
    nameof(EndAttackAnimation)
)]
public class EnemyAI_Refflesia : EnemyAI_Biter
{
    private const string WarningRectPath = "UI/WarningRect";
    private const float CloudMargin = 0.4f;
    private const float LongestCloudGap = 0.05f;

    public int cloudCount = 10;
    public required SceneObject explosionFxPrefab;

    /// <summary>Clouds in each batch of a burst.</summary>
    protected virtual int CloudsABatch => 4;

    /// <summary>Marks the bite's ground. The mark, like the clouds, keeps to the unturned side of the flower.</summary>
    public void CreateWarningUI()
    {
        if (!WorldUIManager.Exists)
            return;

        var mark = WorldUIManager.Instance.Spawn(Resources.Load<UiRect>(WarningRectPath), Position + attackOffset);
        mark.Size = attackSize * Sprite.DefaultPixelsPerUnit;
    }

    protected override void AttackToPlayer(Creature? victim)
    {
        if (victim != null)
            Creature.Strike(victim);
    }

    protected override void Bitten()
    {
        AfterBite();
        Run(CloudBurst());
    }

    protected virtual void AfterBite() { }

    private IEnumerable<Wait> CloudBurst()
    {
        for (var batch = 0; batch < cloudCount; batch++)
        {
            for (var cloud = 0; cloud < CloudsABatch; cloud++)
                CreateCloud();
            yield return Wait.Seconds(Rng.Range(0, LongestCloudGap));
        }
    }

    private void CreateCloud()
    {
        var reach = attackSize / 2 - new Vector2(CloudMargin, CloudMargin);
        var scatter = new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
        Scene.Spawn(explosionFxPrefab, Position + attackOffset + scatter, 0);
    }
}
