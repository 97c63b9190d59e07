/*
 * Calls the boss's minions, keeps count of them and clears them away. SummonMinion turns a pattern
 * number into a kind of minion, a counter and a limit, and SummonCounted or SummonShaman calls it
 * if there is room. The death handler attached there lowers the counter again, and GiveMark adds
 * the one that lifts a curse mark. RecoverySummon goes around the counters and marks: its limit is
 * the size of enemyList, and a death there costs him health instead. Both ways meet in Summon,
 * which enters each minion in enemyList, where BlowUpMinions finds it.
 */
namespace Undermaw;

// The minions that every attack calls, the shaman's two slots, and those of the heal-back, whose deaths cut it short.
public sealed partial class Boss_DemonicBishop
{
    private const int MarkMinionNum = 99;
    private const int RecoveryCrowd = 3;
    private const float RecoveryScatter = 4;
    private const float RecoveryMinionToll = 0.025f;

    public SceneObject? summonCircleFxPrefab;
    public EnemyAI_Basic? egoSwordPrefab;
    public EnemyAI_Basic? shamanPrefab;
    public EnemyAI_Basic? bishopPrefab;
    public SceneObject? explosionFXPrefab;

    /// <summary>
    /// Slot 0 is the left place and slot 1 the right one. A slot is free when its entry is null.
    /// </summary>
    [Transient]
    public SceneObject?[] shamanObject = new SceneObject?[2];

    /// <summary>
    /// The counters go by pattern and not by prefab: the needle pattern's bishops are counted in
    /// assassinCount, the laser pattern's ego swords in bishopCount. A counter and its handler must
    /// stay paired, or the limit drifts.
    /// </summary>
    [Transient]
    public int egoSwordCount,
        egoSwordCount_closing,
        shamanCount,
        bishopCount,
        assassinCount,
        markMinionCount;

    /// <summary>Every minion that he called and that still stands.</summary>
    [Transient]
    public List<Creature> enemyList = [];

    // Die handlers, one for each counter.
    public void AssassinMinionDie(Creature? hitter, string hitterName) => assassinCount--;

    public void BishopMinionDie(Creature? hitter, string hitterName) => bishopCount--;

    public void EgoSwordMinionDie(Creature? hitter, string hitterName) => egoSwordCount--;

    public void ShamanMinionDie(Creature? hitter, string hitterName) => shamanCount--;

    public void EgoSwordMinionDie_Closing(Creature? hitter, string hitterName) => egoSwordCount_closing--;

    public void markMinionDie(Creature? hitter, string hitterName) => markMinionCount--;

    /// <summary>The minions of a pattern: one a kind in his first life, two later, and one mark minion at a time.</summary>
    public void SummonMinion(int patternNum)
    {
        if (patternNum == StartPatternNum)
            return;
        // Serves both as the number of tries and as the limit a kind. With a limit of two and one
        // still standing, the first try brings one more and the second brings none.
        var passes = CurrentPhase == 1 ? 1 : 2;
        for (var pass = 0; pass < passes; pass++)
        {
            // The mark minion's limit is fixed at 1, so the second pass adds nothing for it.
            // Unknown numbers bring no minion.
            var minion = patternNum switch
            {
                NeedlePattern => SummonCounted(bishopPrefab, ref assassinCount, passes, AssassinMinionDie),
                LaserPattern => SummonCounted(egoSwordPrefab, ref bishopCount, passes, BishopMinionDie),
                ChargePattern => SummonCounted(egoSwordPrefab, ref egoSwordCount, passes, EgoSwordMinionDie),
                TriPattern => SummonShaman(passes),
                ClosingPattern => SummonCounted(
                    egoSwordPrefab,
                    ref egoSwordCount_closing,
                    passes,
                    EgoSwordMinionDie_Closing
                ),
                MarkMinionNum => SummonCounted(egoSwordPrefab, ref markMinionCount, 1, markMinionDie),
                _ => null,
            };
            if (minion != null)
                GiveMark(minion);
        }
    }

    /// <summary>One minion of the heal-back, unless four stand already. Each one felled in time costs him health.</summary>
    public void RecoverySummon()
    {
        if (enemyList.Count > RecoveryCrowd)
            return;
        // An even choice between the two. If the chosen prefab is missing nobody comes; the other
        // one does not step in.
        var template = Rng.Range(0, 2) == 1 ? bishopPrefab : egoSwordPrefab;
        if (template == null)
            return;
        var minion = Summon(template, Position + Rng.InsideUnitCircle * RecoveryScatter);
        // The only handler attached here, so these deaths lift no curse mark and lower no counter.
        minion.Creature.dieDelegate += (_, _) => CutTheHeal();
    }

    /// <summary>
    /// The counter comes in by reference and is raised at once. A lambda cannot capture a ref
    /// parameter, so the matching decrement has to come from the caller as onDie. Returns null when
    /// the prefab is missing or the limit is reached.
    /// </summary>
    private EnemyAI_Basic? SummonCounted(
        EnemyAI_Basic? template,
        ref int counter,
        int limit,
        Action<Creature?, string> onDie
    )
    {
        if (template == null || counter >= limit)
            return null;
        counter++;
        var minion = Summon(template, SpawnPoint());
        minion.Creature.dieDelegate += onDie;
        return minion;
    }

    private EnemyAI_Basic? SummonShaman(int limit)
    {
        if (shamanPrefab == null || shamanCount >= limit)
            return null;
        // Tries a random side first and then the other: with 1 the order is 1, 0. If both are
        // taken, nobody comes even when the counter has room.
        var first = Rng.Range(0, 2);
        foreach (var slot in (int[])[first, 1 - first])
        {
            if (shamanObject[slot] != null)
                continue;
            shamanCount++;
            var at = slot == 0 ? _enviroment.OrNull()?.shamanSpawnPos_L : _enviroment.OrNull()?.shamanSpawnPos_R;
            // Without a spawn place for that side, the shaman appears at a random point as the
            // others do.
            var shaman = Summon(shamanPrefab, at != null ? PointOf(at) : SpawnPoint());
            shamanObject[slot] = shaman.SceneObject;
            shaman.Creature.dieDelegate += ShamanMinionDie;
            return shaman;
        }
        return null;
    }

    /// <summary>Somewhere in the rectangle between his two spawn corners.</summary>
    private Vector2 SpawnPoint()
    {
        if (_enviroment == null)
            return Position;
        var a = _enviroment.PositionOf(_enviroment.bishopSpawnPos_LT);
        var b = _enviroment.PositionOf(_enviroment.bishopSpawnPos_RB);
        return new Vector2(Rng.Range(a.X, b.X), Rng.Range(a.Y, b.Y));
    }

    /// <summary>
    /// The one place where minions are made. They share his parent instead of hanging under him, so
    /// they do not move along with him. The circle and its sound depend on the circle's prefab,
    /// while the list entry and the target are set in any case.
    /// </summary>
    private EnemyAI_Basic Summon(EnemyAI_Basic template, Vector2 position)
    {
        var minion = Scene.Spawn(template, position, rotation: 0, parent: SceneObject.Parent);
        enemyList.Add(minion.Creature);
        if (summonCircleFxPrefab != null)
        {
            if (GameManager.Exists)
                SoundManager.PlayFX(GameManager.Instance.spawnClip);
            Scene.Spawn(summonCircleFxPrefab, position, rotation: 0);
        }
        minion.SetTarget(player);
        return minion;
    }

    private void GiveMark(EnemyAI_Basic minion)
    {
        var creature = minion.Creature;
        if (minionMarkPrefab != null)
        {
            var mark = Scene.Spawn(minionMarkPrefab, minion.Position + Vector2.Up * markRadius, rotation: 0);
            mark.Initialized(this, creature);
        }
        // Attached even without a mark prefab: the sign over the minion is only for show, and it
        // is the death that lifts the curse mark.
        creature.dieDelegate += die_markDestroy;
    }

    private void CutTheHeal()
    {
        // Tested when the minion dies, not when it is called, so one that outlives the heal-back
        // costs him nothing.
        if (!onRecoveryHp)
            return;
        var status = _creature.status;
        // Each death takes a fortieth of his maximum, 40 out of 1600, and never goes below 0. It
        // is written straight to his health, without ApplyDamage.
        status.hp = MathF.Max(0, status.hp - status.GetMAXHP() * RecoveryMinionToll);
    }

    /// <summary>Blows up every minion still standing, with a burst where each was when one is given.</summary>
    private void BlowUpMinions(SceneObject? burst)
    {
        // The death handlers set in these methods leave enemyList alone, which this loop relies
        // on; one that removed its minion from the list would break the enumeration.
        foreach (var minion in enemyList)
        {
            if (minion == null)
                continue;
            // The burst comes before the damage, while the minion still has a position to read.
            if (burst != null)
                Scene.Spawn(burst, minion.Position, rotation: 0);
            minion.ApplyDamage(null, MinionBlast, Color.White);
        }
        // Makes room for RecoverySummon again. The counters are not reset here; they come down
        // through the death handlers.
        enemyList.Clear();
    }
}
