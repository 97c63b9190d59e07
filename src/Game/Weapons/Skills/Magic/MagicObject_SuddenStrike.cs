namespace Undermaw;

/// <summary>
/// The hero vanishes, marks up to five enemies around the spot, one every 0.3 s, and reappears as every mark is struck
/// at once. An enemy may be marked more than once, but not before every enemy in reach has been marked.
/// </summary>
public sealed class MagicObject_SuddenStrike : MagicObject
{
    private const float Reach = 5.5f;
    private const int Done = 99;
    private const float FullTurn = 360;
    private const float MarkShake = 0.2f;
    private const float MarkShakePower = 0.15f;
    private const float BlowShake = 0.3f;
    private const float BlowShakePower = 0.2f;

    public Timer attackTimer = new(0.3f);
    public int maxCount = 5;
    public float damage = 15;
    public SceneObject? hideFXPrefab;
    public SceneObject? fxPrefab;
    public SceneObject? attackFXPrefab;
    public AudioClip[] slashClip = [];
    public AudioClip? attackClip;

    [Transient]
    public int counter;

    [Transient]
    public Player? player;

    [Transient]
    public Vector2 currentPosition;

    /// <summary>One entry per mark, so a creature marked twice is struck twice.</summary>
    [Transient]
    public List<Creature> hitList = [];

    private readonly List<Collider> inReach = [];
    private readonly List<Creature> candidates = [];

    protected override void _Initialized(Player player)
    {
        this.player = player;
        var hero = player._creature;
        if (hideFXPrefab != null)
            Scene.Spawn(hideFXPrefab, hero.CenterPosition);
        player.CurrentMainHand.OrNull()?.ApplyStun();
        hero.ReturnToMainMaterial();
        player.canControlCount--;
        player.run.LockEquipment();
        player._characterController2D.flyModeCount++;
        hero.MakeInvincible(true);
        player.SceneObject.SetActive(false);
        currentPosition = hero.CenterPosition;
        attackTimer.Ratio = 0.5f;
    }

    protected override void Tick()
    {
        if (!attackTimer.Update(Clock.Delta))
            return;
        if (counter < maxCount)
        {
            MarkOne();
            return;
        }
        Strike();
    }

    protected override void _Destroyed()
    {
        if (player.OrNull() is not { } hero)
            return;
        hero.SceneObject.SetActive(true);
        hero.canControlCount++;
        hero.run.UnlockEquipment();
        hero._characterController2D.flyModeCount--;
        hero._creature.MakeInvincible(false);
        player = null;
    }

    private void MarkOne()
    {
        // Chosen among creatures rather than colliders: a foe with two colliders would otherwise be drawn for ever,
        // and a collider with no creature would mark nothing and never end the strike.
        Physics.OverlapCircle(currentPosition, Reach, GameLayers.Enemy, inReach);
        candidates.Clear();
        foreach (var collider in inReach)
            if (collider.Get<Creature>() is { } creature && !candidates.Contains(creature))
                candidates.Add(creature);
        if (candidates.Count == 0)
        {
            counter = Done;
            return;
        }
        var unmarked = candidates.Count(creature => !hitList.Contains(creature));
        var pool = unmarked > 0 ? candidates.Where(creature => !hitList.Contains(creature)).ToList() : candidates;
        Mark(pool[Rng.Range(0, pool.Count)]);
    }

    private void Mark(Creature creature)
    {
        counter++;
        GameCamera.Shake(MarkShake, MarkShakePower);
        if (fxPrefab != null)
            Scene.Spawn(fxPrefab, creature.CenterPosition, Rng.Range(0f, FullTurn));
        if (slashClip.Length > 0)
            SoundManager.PlayFX(slashClip[Rng.Range(0, slashClip.Length)]);
        hitList.Add(creature);
    }

    private void Strike()
    {
        var hero = player.OrNull()?._creature;
        foreach (var creature in hitList)
            creature.OrNull()?.Hit(hero, damage, hitPoint: creature.Position, hitterName: "");
        Destroy();
        if (attackFXPrefab != null && hero != null)
            Scene.Spawn(attackFXPrefab, hero.CenterPosition);
        SoundManager.PlayFX(attackClip);
        GameCamera.Shake(BlowShake, BlowShakePower);
    }
}
