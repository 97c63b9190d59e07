/*
 * Runs the interlude after each of Zedora's falls and, at the last one, the end of the fight. Fly
 * sends the sword off and starts a wait, after which StartRevive counts the fall and picks
 * BeginRevivePhase or EndTheFight. In a revive phase Tick calls HealHer until she is full or no
 * cultist stands; Return then brings the sword back, and Revive raises her and hides it until the
 * next Fly. EndTheFight kills the sword itself, which leads to OnDie and the saving of the defeat.
 */
namespace Undermaw;

/// <summary>
/// Zedora's sword, which takes over each time she falls: it flies off, calls up shielded cultists whose presence heals
/// her, flies back and raises her. At her third fall it dies instead, and its death is the fight's: the kill, the gold,
/// the chest and the fairy at her trigger, and after three such defeats her costume.
/// </summary>
/// <remarks>No trigger ever makes it ready, so the pattern loop never runs; the base step only keeps the camera on it.</remarks>
public sealed class Boss_DevilSword : BossBasic
{
    private const string FlyTrigger = "Fly";
    private const string ReturnTrigger = "Return";
    private const string CompleteTrigger = "Complete";
    private const string ReviveTrigger = "Revive";
    private const string DieTrigger = "Die";
    private const string DefeatCountKey = "ZedoraDefeatCount";
    private const int DefeatsForTheCostume = 3;
    private const int HeroesOwnCostume = 10;
    private const float HealingSeconds = 30;
    /// <summary>
    /// Below this length a direction counts as none, since normalizing a zero vector would give
    /// NaN.
    /// </summary>
    private const float Still = 1e-5f;
    private const float FinalBlow = 10000;
    private const float CultistKill = 99999;
    private const float ShieldBlock = 10;
    private const float ShieldDefense = 67;
    private const float ShieldHealth = 1.5f;
    private const float ShieldLift = 0.6f;
    private const float ReturnHeight = 3;

    /// <summary>Set by her when she is made.</summary>
    [Transient]
    public Boss_Zedora zedora = null!;

    public MyCostumeData[] unlockCostume = [];
    public MyCostumeData[] hlCostume = [];

    /// <summary>
    /// Rises only when the flight is over, so during it FlyCounter is one ahead.
    /// </summary>
    [Transient]
    public int dieCounter;
    public int dieCount = 3;

    public float moveSpeed = 20;

    [Transient]
    public Vector2 moveDir;

    /// <summary>
    /// Together with startRevive it tells Tick what to do: both false is the flight out,
    /// startRevive alone is the healing, and returning is the flight back, until returnComplete.
    /// </summary>
    [Transient]
    public bool returning;

    [Transient]
    public bool returnComplete;

    [Transient]
    public Vector2 fromPos;

    [Transient]
    public Vector2 toPos;

    [Transient]
    public float moveTimer;
    public float moveTime = 2;

    public SceneObject? summonFxPrefab;
    public EnemyAI_DemonicReligionist? monsterPrefab;
    public EnemyAI_DemonicReligionist? monster2Prefab;
    public SceneObject? monsterShieldFxPrefab;

    /// <summary>One cultist a point; Zedora hands them over from her lair.</summary>
    [Transient]
    public Vector3[] monsterPoints = [];

    /// <summary>
    /// Slot i belongs to monsterPoints[i]; a null slot may be filled again.
    /// </summary>
    [Transient]
    public List<EnemyAI_DemonicReligionist?> monsters = [];

    [Transient]
    public List<SceneObject> monsterShields = [];

    public float reviveTime = 3;

    [Transient]
    public bool startRevive;
    public SceneObject? reviveFxPrefab;

    private int flyCounter;

    /// <summary>What the death sequence throws its coins from.</summary>
    private DropGold? _dropGold => Get<DropGold>();

    /// <summary>Her falls so far.</summary>
    public int FlyCounter => flyCounter;

    public override IReadOnlyList<int> PatternNumbers => [];

    /// <summary>Called by her fall, once she has set it above her and shown it.</summary>
    public void Fly(Vector2 dir)
    {
        flyCounter++;
        _animator.OrNull()?.SetTrigger(FlyTrigger);
        returning = returnComplete = false;
        moveDir = dir.Length() > Still ? dir.Normalized() : Vector2.Zero;
        Run(AfterTheFlight());
    }

    public void StartRevive()
    {
        dieCounter++;
        if (dieCounter >= dieCount)
            EndTheFight();
        else
            BeginRevivePhase();
    }

    public void Return()
    {
        _animator.OrNull()?.SetTrigger(ReturnTrigger);
        moveTimer = 0;
        returning = true;
        fromPos = Position;
        // Fixed once, when the return starts; the sword does not follow her if she moves
        // meanwhile.
        toPos = zedora.Position + new Vector2(0, ReturnHeight);
        SceneObject.Rotation = Utility2D.GetAngle(toPos, fromPos);
    }

    public void Revive()
    {
        // A shield hangs on its cultist and may already be gone with it, hence the null check.
        foreach (var shield in monsterShields)
            shield.OrNull()?.Destroy();
        monsterShields.Clear();
        foreach (var cultist in LivingCultists())
        {
            var status = cultist.Creature.status;
            // Taken before maxHP shrinks: 75 of 150 is a half, but measured against the reduced
            // 100 it would be three quarters.
            var share = status.hp / status.GetMAXHP();
            // Undoes what BeginRevivePhase added, so the two must be changed together.
            status.block -= ShieldBlock;
            status.defense -= ShieldDefense;
            status.maxHP /= ShieldHealth;
            cultist.Creature.HealPercent(share);
        }
        // Cultists still alive are let go, not killed. The next phase finds the list empty and
        // fills every point anew.
        monsters.Clear();
        Feedback.Effect(reviveFxPrefab, Position);
        if (zedora.Get<Animator>() is { } her)
        {
            her.SetTrigger(ReviveTrigger);
            // A trigger stays set until a transition uses it, so a leftover Die could bring her
            // down again after she rises.
            her.ResetTrigger(DieTrigger);
        }
        SceneObject.SetActive(false);
        // Left true, it would make Tick heal at once after the next Fly instead of moving the
        // sword.
        startRevive = false;
    }

    /// <summary>The chest and the fairy stand at her trigger, also on a cleared floor that only knows her.</summary>
    public override void CreateReward()
    {
        if (bossEnterTrigger == null)
            bossEnterTrigger = zedora.bossEnterTrigger;
        base.CreateReward();
    }

    public override void CreateFairy()
    {
        if (bossEnterTrigger == null)
            bossEnterTrigger = zedora.bossEnterTrigger;
        base.CreateFairy();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!returning)
        {
            // Until StartRevive sets the flag the sword keeps flying: 20 units a second for 3
            // seconds takes it 60 units away.
            if (startRevive)
                HealHer();
            else
                Position += moveDir * moveSpeed * Clock.Delta;
        }
        else if (!returnComplete)
        {
            moveTimer += Clock.Delta;
            // The return takes moveTime whatever the distance, and the clamp makes the last step
            // land exactly on toPos.
            Position = Vector2.Lerp(fromPos, toPos, Maths.Clamp01(moveTimer / moveTime));
            if (moveTimer >= moveTime)
            {
                _animator.OrNull()?.SetTrigger(CompleteTrigger);
                returnComplete = true;
                Revive();
            }
        }
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        foreach (var tentacle in zedora.tentacles)
            tentacle.OrNull()?.Destroy();
    }

    protected override IEnumerable<Wait> OnSaveBeforeCoroutine()
    {
        yield return Wait.For(base.OnSaveBeforeCoroutine());
        Party.Hero.OrNull()?._creature.MakeInvincible(false);
        // Counts this defeat too: with 2 stored it gives 3, which is enough for the costume.
        var defeats = SaveManager.GetCurrent().GetValue(DefeatCountKey, 0) + 1;
        // When the boss is not recorded, the costumes are skipped as well.
        if (!run.RecordBoss(this, slot => slot[DefeatCountKey] = defeats))
            yield break;

        var costumes = new List<MyCostumeData>();
        if (defeats >= DefeatsForTheCostume)
            costumes.AddRange(StillLocked(unlockCostume));
        // Except drops those already listed, so a costume found in both arrays is unlocked and
        // shown once.
        if (Party.Hero.OrNull()?.equippedCostume?.itemCode == HeroesOwnCostume)
            costumes.AddRange(StillLocked(hlCostume).Except(costumes));
        if (costumes.Count == 0)
            yield break;
        foreach (var costume in costumes)
            MyCostumesManager.Instance.Unlock(costume.costumeID);
        BossEvents.ShowUnlocked(this, [.. costumes]);
    }

    /// <summary>
    /// Drops empty entries, disabled costumes and those the manager already reports as available,
    /// so later defeats do not announce a costume again.
    /// </summary>
    private static IEnumerable<MyCostumeData> StillLocked(IEnumerable<MyCostumeData?> costumes) =>
        costumes
            .OfType<MyCostumeData>()
            .Where(costume =>
                !costume.disable && MyCostumesManager.Instance.GetCostumeAvailable(costume.costumeID) == null
            );

    private IEnumerable<Wait> AfterTheFlight()
    {
        yield return Wait.Seconds(reviveTime);
        StartRevive();
    }

    /// <summary>Each cultist that stands heals her by a thirtieth of her health a second.</summary>
    private void HealHer()
    {
        var status = zedora._creature.status;
        var max = status.GetMAXHP();
        // The rates add up: with 3 cultists she would go from empty to full in 10 seconds, with 1
        // in 30.
        foreach (var _ in LivingCultists())
            status.hp += max * Clock.Delta / HealingSeconds;
        if (status.hp >= max)
        {
            status.hp = max;
            // Sets returning, which keeps Tick from healing her further. Killing the cultists
            // leads to the same return, only with whatever health she has by then.
            Return();
        }
        else if (!LivingCultists().Any())
            Return();
    }

    private void EndTheFight()
    {
        foreach (var cultist in LivingCultists())
            cultist.Creature.Hit(null, CultistKill);
        monsters.Clear();
        // Set before the blow below, because her chest and fairy are placed by this trigger when
        // the sword dies.
        bossEnterTrigger = zedora.bossEnterTrigger;
        // The sword may hang anywhere, some sixty cells off, when it dies: its gold falls where she fought.
        if (_dropGold.OrNull() is { } gold && bossEnterTrigger != null)
            gold.goldDropPos = bossEnterTrigger.SceneObject;
        // The blow comes through the ordinary damage path, so invincibility has to be lifted
        // first.
        _creature.MakeInvincible(false);
        _creature.ApplyDamage(
            Party.Hero.OrNull()?._creature,
            FinalBlow,
            Color.White,
            hitterName: "",
            playHitClip: false
        );
    }

    private void BeginRevivePhase()
    {
        startRevive = true;
        // A hard fight without its own prefab falls back to the common one.
        var template = IsHardBoss && monster2Prefab != null ? monster2Prefab : monsterPrefab;
        for (var i = 0; i < monsterPoints.Length; i++)
        {
            if (i < monsters.Count && monsters[i] != null)
                continue;
            var point = new Vector2(monsterPoints[i].X, monsterPoints[i].Y);
            Feedback.Effect(summonFxPrefab, point);
            EnemyAI_DemonicReligionist? cultist = null;
            if (template != null)
            {
                cultist = Scene.Spawn(template, point, parent: SceneObject.Parent);
                cultist.SetTarget(zedora.player);
                if (cultist.Get<DropGold>() is { } gold)
                    gold.enable = false;
            }
            // Stored even when no cultist could be made, so that the slots stay in step with the
            // points.
            if (i < monsters.Count)
                monsters[i] = cultist;
            else
                monsters.Add(cultist);
        }
        foreach (var cultist in LivingCultists())
        {
            var creature = cultist.Creature;
            creature.status.block += ShieldBlock;
            creature.status.defense += ShieldDefense;
            creature.status.maxHP *= ShieldHealth;
            // Fills the enlarged maximum: a cultist of 100 starts the phase with 150.
            creature.HealPercent(1);
            if (monsterShieldFxPrefab != null)
            {
                var shield = Scene.Spawn(
                    monsterShieldFxPrefab,
                    creature.Position + new Vector2(0, ShieldLift),
                    parent: creature.SceneObject
                );
                monsterShields.Add(shield);
            }
        }
    }

    /// <summary>
    /// Evaluated afresh at each use, so a cultist that has just died or been destroyed no longer
    /// counts.
    /// </summary>
    private IEnumerable<EnemyAI_DemonicReligionist> LivingCultists() =>
        monsters.Where(cultist => cultist != null && !cultist.Creature.isDie)!;
}
