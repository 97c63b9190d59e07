/*
 * Runs the spike pillar pattern and supplies the small spawning methods the fight's patterns
 * share. The pattern is a coroutine: it stops her, opens a casting circle through OpenMagicCircle,
 * launches its pillars on timed waits, then closes the circle and frees her to move and act. The
 * makers spawn from prefabs that may be unset, in which case they do nothing or return null, so
 * callers must allow for null. The circle, ball and box are held in one field each, so making a
 * new one replaces the reference to the last. Shots get their target and damage from
 * AimAtTheParty.
 */
namespace Undermaw;

// The spike pillars, the small makers the patterns share (warnings, shots, platforms, the ball, the box, monsters),
// and what her clips call.
public sealed partial class Boss_Vivid_BossRush
{
    private const int PillarsPerPattern = 5;
    private const float PillarWarningTime = 0.3f;
    private const float CircleSettle = 0.2f;
    /// <summary>
    /// Within half a unit of the centre she counts as being there and skips the blink.
    /// </summary>
    private const float AtTheCentre = 0.5f;
    private const float UpsideDown = 180;
    private const float ShakeTime = 1;
    private const float ShakePower = 0.5f;
    private const float SparkPower = 0.5f;
    private const float KillingDamage = 99999;
    private static readonly Vector2 AboveHer = new(0, 2);
    private static readonly Vector2 AboveTheTapeEnd = new(0, 0.5f);

    /// <summary>Five pillars of spikes rise in the middle, one after another, and run at the side where the target is.</summary>
    public IEnumerable<Wait> SpikePillarPattern()
    {
        canMove = false;
        if (Vector2.Distance(Position, Centre) >= AtTheCentre)
            yield return Wait.For(MoveToCenter());
        foreach (var wait in OpenMagicCircle(spikePillarPatternPrefab))
            yield return wait;
        // Drops any DoMagic call that came while the circle was opening, so the flag does not stay
        // raised from before this point.
        isMagicTrigger = false;

        var bottom = ArenaPoint(environment.OrNull()?.bottomEnd);
        var top = ArenaPoint(environment.OrNull()?.topEnd);
        for (var i = 0; i < PillarsPerPattern; i++)
        {
            Tells.Show(spikePillarWarningFxPrefab, bottom);
            ShowUpsideDown(spikePillarWarningFxPrefab, top);
            yield return Wait.Seconds(PillarWarningTime);

            // The phase is read anew for each pillar, so a phase change during the pattern alters
            // the prefab and height range of those still to come.
            var template = isPhase2 ? spikePillarPhase2Prefab : spikePillarPrefab;
            var height = isPhase2
                ? Rng.Range(pillarOffsetMinPhase2, pillarOffsetMaxPhase2)
                : Rng.Range(pillarOffsetMin, pillarOffsetMax);
            var pillar = template != null ? Scene.Spawn(template, Centre + new Vector2(0, height), rotation: 0) : null;
            // The list holds a pillar only from its spawn until it is sent off, so it names those
            // still standing and waiting.
            if (pillar != null)
                spikePillars.Add(pillar);
            Tells.Show(spikePillarBeginFxPrefab, bottom);
            ShowUpsideDown(spikePillarBeginFxPrefab, top);
            yield return Wait.Seconds(pillarStartDelay);

            // The side is chosen after the start delay, from where the target stands at launch and
            // measured from her, not from the pillar. With her at X 0, a target at X -3 gives -1
            // and the left end; a target level with her at X 0 gives 1 and the right end.
            var dir = TargetPosition.X - Position.X >= 0 ? 1 : -1;
            var stop = ArenaPoint(dir == 1 ? environment.OrNull()?.rightEnd : environment.OrNull()?.leftEnd).X;
            if (pillar != null)
            {
                pillar.Move(dir, stop);
                spikePillars.Remove(pillar);
            }
            yield return Wait.Seconds(pillarCreateDelay);
        }
        spikePillars.Clear();
        // Clearing this marks the pattern as over. No wait separates it from the two steps below,
        // so the circle closes and her movement returns in the same step.
        isActPattern = false;
        CloseMagicCircle();
        canMove = true;
    }

    /// <summary>Shows a casting circle that follows her, and waits until it has opened, and a moment more.</summary>
    private IEnumerable<Wait> OpenMagicCircle(Vivid_MagicCircle? template)
    {
        if (template == null)
            yield break;
        // The local keeps the wait below tied to this circle even if the field is replaced, while
        // the field lets CloseMagicCircle end it later.
        var circle = curMagicCircle = Scene.Spawn(template, Position, rotation: 0);
        circle.SetFollowTarget(SceneObject);
        // A circle destroyed before it opens also ends the wait; testing IsReady alone would leave
        // the pattern hanging on an object that is gone.
        yield return Wait.Until(() => circle == null || circle.IsReady);
        yield return Wait.Seconds(CircleSettle);
    }

    /// <summary>
    /// Does nothing but clear the field when no circle is open, as when the pattern's circle prefab
    /// was unset.
    /// </summary>
    private void CloseMagicCircle()
    {
        curMagicCircle.OrNull()?.End();
        curMagicCircle = null;
    }

    public SceneObject? CreateWarningUI_Vertical(Vector2 pos) => CreateWarning(verticalWarningLinePrefab, pos);

    public SceneObject? CreateWarningUI_Horizontal(Vector2 pos) => CreateWarning(horizontalWarningLinePrefab, pos);

    public SceneObject? CreateWarningUI_Platform(Vector2 pos) => CreateWarning(vividPlatformWarningLinePrefab, pos);

    /// <summary>A tape shot that leaves no owner, so nobody is credited with what it hits.</summary>
    public void FireTapeAttack(Vector2 pos)
    {
        if (tapeAttackPrefab == null)
            return;
        var tape = Scene.Spawn(tapeAttackPrefab, pos, rotation: 0);
        AimAtTheParty(tape, tapeAttackDamage);
    }

    public void CreateTapePlatform(Vector2 pos)
    {
        if (tapePlatformPrefab != null)
            platformObjects.Add(Scene.Spawn(tapePlatformPrefab, pos, rotation: 0));
    }

    /// <summary>A chest bullet's tape from where it burst to just above its target, with its warning along the way.</summary>
    public void CreateChestBulletTape(Vector2 start, Vector2 end)
    {
        // The warning sits halfway along the raised line: a start of (0, 4) and an end of (6,
        // -0.5) give an aim of (6, 0) and a warning at (3, 2). It is turned a quarter further than
        // the tape, and it shows even if the tape's prefab is unset.
        var aim = end + AboveTheTapeEnd;
        var angle = Utility2D.GetAngleFromVector((aim - start).Normalized());
        var warning = CreateWarningUI_Horizontal((start + aim) / 2);
        if (warning != null)
            warning.Rotation = angle + 90;
        if (chestBulletTapePrefab == null)
            return;
        var tape = Scene.Spawn(chestBulletTapePrefab, start, rotation: 0);
        tape.SceneObject.Rotation = angle;
        tape.SetOwner(_creature);
        AimAtTheParty(tape, chestBulletTapeDamage);
    }

    public Bullet? CreateBansheeBullet(Vector2 createPos, float angle)
    {
        if (bansheeBulletPrefab == null)
            return null;
        var bullet = Scene.Spawn(bansheeBulletPrefab, createPos, rotation: 0);
        bullet.moveVector = Utility2D.GetVectorFromAngle(angle);
        AimAtTheParty(bullet, bansheeBulletDamage);
        bullet.SetOwner(_creature);
        return bullet;
    }

    public void CreateBall()
    {
        if (ballPrefab != null)
            curBall = Scene.Spawn(ballPrefab, Position + AboveHer, rotation: 0);
    }

    /// <summary>
    /// Aims at where the target is at this moment, so CreateBall has to come first; with no ball
    /// the call does nothing. The ball stays in curBall after the throw.
    /// </summary>
    public void ThrowBall()
    {
        var v = (TargetPosition - Position).Normalized();
        curBall.OrNull()?.StartMove(v, Centre);
    }

    public void CreateBox() => curMagicBox = MakeBox(normalBoxPrefab);

    public void CreatePhase2Box() => curMagicBox = MakeBox(phase2BoxPrefab);

    /// <summary>Calls up a monster; the caller keeps it.</summary>
    public EnemyAI_Basic? SummonMonster(Vector2 pos)
    {
        if (monsterPrefab == null)
            return null;
        var monster = Scene.Spawn(monsterPrefab, pos, rotation: 0);
        SoundManager.PlayFX(summonMonsterClip);
        return monster.Get<EnemyAI_Basic>();
    }

    public void CameraShake() => GameCamera.Shake(ShakeTime, ShakePower);

    public void Spark() => Feedback.Flash(SparkPower);

    public void BeginMove() => canMove = true;

    public void DoMagic() => isMagicTrigger = true;

    public void TurnOnMagicBoxTrigger() => isMagicBoxTrigger = true;

    /// <summary>Kills what she made without crediting anyone.</summary>
    private static void Kill(Creature? creature)
    {
        // Goes through ApplyDamage, not a plain removal, with no source, a fully transparent
        // colour and no hit sound. One that is already dead is left alone.
        if (creature != null && !creature.isDie)
            creature.ApplyDamage(null, KillingDamage, new Color(0, 0, 0, 0), "", playHitClip: false);
    }

    private VividMagicBox? MakeBox(VividMagicBox? template)
    {
        if (template == null)
            return null;
        var box = Scene.Spawn(template, Position + AboveHer, rotation: 0);
        box.SetOwner(this);
        return box;
    }

    private SceneObject? CreateWarning(SceneObject? template, Vector2 pos)
    {
        if (template == null)
            return null;
        // The warning hangs under the world UI when there is one and otherwise has no parent. Its
        // position is set after the spawn because this form of Spawn takes only a template and a
        // parent.
        var parent = WorldUIManager.Exists ? WorldUIManager.Instance.SceneObject : null;
        var warning = Scene.Spawn(template, parent);
        warning.Position = pos;
        return warning;
    }

    /// <summary>
    /// Sets both the tag and the layer to the player's, and overwrites the damage the prefab came
    /// with.
    /// </summary>
    private static void AimAtTheParty(Bullet bullet, float damage)
    {
        bullet.targetFoeTag = Tags.Player;
        bullet.explodeFoeLayer = GameLayers.Player;
        bullet.damage = damage;
    }

    private static void ShowUpsideDown(SceneObject? effect, Vector2 at)
    {
        if (effect == null)
            return;
        Scene.Spawn(effect, at, rotation: UpsideDown);
    }
}
