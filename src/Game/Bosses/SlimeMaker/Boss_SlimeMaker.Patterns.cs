/*
 * Runs her attacks from choice to finish. A uniform draw picks a pattern number, and
 * OnPatternStart turns it into an animator trigger for the barrage or a coroutine for the other
 * two. Each pattern lasts until something clears isActPattern: the coroutines do it as their last
 * step, the barrage through its animation-end methods. Launched slimes are added to the shared
 * slimes list, which her death empties. The shield coroutine stands apart from this cycle and
 * leaves isActPattern alone.
 */
namespace Undermaw;

// Her three patterns, the shield, and everything she launches. Angles are counter-clockwise from up, so 90 is left.
public sealed partial class Boss_SlimeMaker
{
    private const int BarragePattern = 0;
    private const int SprayPattern = 1;
    private const int BawlPattern = 2;
    /// <summary>
    /// Exclusive upper bound of the draw in ChoicePatternNum, so the pattern numbers must run from
    /// 0 without gaps. A new pattern also needs a case in OnPatternStart and a place in
    /// PatternNumbers.
    /// </summary>
    private const int Patterns = 3;

    private const string BarrageTrigger = "Barrage";
    private const string Barrage2Trigger = "Barrage2";
    private const string RocketTrigger = "RocketAttack";
    private const string GunFlag = "Attack";
    private const string SprayTrigger = "Attack2";

    private const float SprayTime = 3;
    private const int FewestBawls = 2;
    private const int MostBawls = 3;
    private const float BawlGap = 0.8f;
    private const float HardBawlGap = 0.6f;

    private const float RocketSpeed = 9;
    private const float RocketLife = 3;
    private const float RocketAngle = 45;
    private const int RocketSpread = 5;
    private const float DrillLife = 10;

    private const float ShieldTime = 5;
    private const float ShieldBlock = 200;
    private const float ShieldBeltSpeed = 2.5f;
    private static readonly Color ShieldTint = new(1, 0.6f, 0.6f, 1);

    // Which two lanes a volley of rolling slimes takes, by the draw.
    private static readonly (int First, int Second)[] BawlLanes = [(0, 1), (0, 2), (1, 2)];

    public override IReadOnlyList<int> PatternNumbers => [BarragePattern, SprayPattern, BawlPattern];

    /// <summary>
    /// The previous pattern plays no part in the draw, so the same one can come twice running.
    /// </summary>
    protected override int ChoicePatternNum() => Rng.Range(0, Patterns);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        switch (patternNum)
        {
            case BarragePattern:
                // Only a trigger is set here, with even odds between the two barrages. No
                // coroutine times this pattern, so its end depends on the animation reaching
                // Pattern3_EndPatternAnimation.
                _animator.OrNull()?.SetTrigger(Rng.Range(0, 2) == 1 ? Barrage2Trigger : BarrageTrigger);
                break;
            case SprayPattern:
                currentPatternCoroutine = Run(Gun2PatternCoroutine());
                break;
            case BawlPattern:
                currentPatternCoroutine = Run(Bawling());
                break;
        }
    }

    // A groggy spell cuts the barrage short: the gun must not go on firing by itself.
    public override void StopAllPattern()
    {
        base.StopAllPattern();
        InactivateGun();
    }

    public IEnumerable<Wait> Gun2PatternCoroutine()
    {
        gun.OrNull()?._animator.OrNull()?.SetTrigger(SprayTrigger);
        // The end is timed by this wait, not by the gun's animation, so a longer spray clip needs
        // a longer SprayTime.
        yield return Wait.Seconds(SprayTime);
        isActPattern = false;
    }

    public IEnumerable<Wait> Bawling()
    {
        var hard = IsHardBoss;
        // Gives 2 or 3 volleys, or 3 or 4 on hard. The gap also follows the last volley, so the
        // longest run takes 2.4 seconds either way: 3 × 0.8 or 4 × 0.6.
        var volleys = Rng.Range(FewestBawls, MostBawls + 1) + (hard ? 1 : 0);
        for (var volley = 0; volley < volleys; volley++)
        {
            FireBawlSlime();
            yield return Wait.Seconds(hard ? HardBawlGap : BawlGap);
        }
        isActPattern = false;
    }

    // Bound to the last event of the barrages: half the time the rockets follow.
    public void Pattern3_EndPatternAnimation()
    {
        if (Rng.Range(0, 2) == 0)
        {
            _animator.OrNull()?.SetTrigger(RocketTrigger);
            // Leaves isActPattern set, so the pattern stays open through the rockets until
            // Pattern3_EndRocketPatternAnimation closes it.
            return;
        }
        Log.Info("The Slime Maker's barrage is over.");
        isActPattern = false;
    }

    public void Pattern3_EndRocketPatternAnimation()
    {
        Log.Info("The Slime Maker's barrage is over.");
        isActPattern = false;
    }

    public void ActivateGun() => gun.OrNull()?._animator.OrNull()?.SetBool(GunFlag, true);

    public void InactivateGun() => gun.OrNull()?._animator.OrNull()?.SetBool(GunFlag, false);

    public void FireRocketBullet()
    {
        SoundManager.PlayFX(missileClip);
        if (rocketBulletPrefab == null)
            return;
        var rocket = Scene.Spawn(rocketBulletPrefab, Position + rocketPosition, rotation: 0);
        rocket.TakeSide(_creature, Tags.Player, GameLayers.Player);
        rocket.SetSpeeds(RocketSpeed, RocketSpeed);
        rocket.destroyTime = RocketLife;
        rocket.damage = rocketBulletDamage;
        rocket.pierceTile = true;
        // Both bounds are whole numbers, so the draw is -5 to 4 and the rocket leaves at 40 to 49
        // degrees, up and to the left.
        rocket.SetAngle(RocketAngle + Rng.Range(-RocketSpread, RocketSpread));
        if (rocket is Bullet_HomingMissile missile)
            missile.homingTarget = player;
    }

    public void FireInvincibleDrill()
    {
        SoundManager.PlayFX(missileClip);
        if (invincibleDrillPrefab == null)
            return;
        var at = invincibleDrillFirePosition.OrNull()?.Position ?? Position;
        var drill = Scene.Spawn(invincibleDrillPrefab, at, rotation: 0);
        drill.TakeSide(_creature, Tags.Player, GameLayers.Player);
        drill.damage = invincibleDrillDamage;
        drill.SetSpeeds(0, 0);
        drill.destroyTime = DrillLife;
        drill.pierceTile = true;
    }

    public void FireBombSlime(int idx)
    {
        SoundManager.PlayFX(fireSlimeClip);
        // The sound has already played by now, so a missing prefab or muzzle costs the slime but
        // not its noise.
        if (bombSlimePrefab == null || Muzzle(slimeFirePos, idx) is not { } muzzle)
            return;
        var slime = Scene.Spawn(bombSlimePrefab, muzzle, rotation: 0, parent: SceneObject);
        slime.Lanes = Lanes;
        slime.holeIdx = idx;
        slime._creature.status.offense = bombSlimeDamage;
        slime.target = player;
        // Taken from the player's height at the moment of launch; with no player it is lane 0.
        slime.targetLane = LaneOf(player);
        slimes.Add(slime.SceneObject);
    }

    public void FireBombSlime_Ice(int idx)
    {
        SoundManager.PlayFX(fireSlimeClip);
        if (bombSlimePrefab_ice == null || Muzzle(slimeFirePos, idx) is not { } muzzle)
            return;
        var slime = Scene.Spawn(bombSlimePrefab_ice, muzzle, rotation: 0, parent: SceneObject);
        // Unlike the plain bomb slime, this one is given no lanes, hole or target lane, only the
        // player to aim for.
        slime._creature.status.offense = bombSlimeDamage;
        slime.target = player;
        slimes.Add(slime.SceneObject);
    }

    public void FireBawlSlime()
    {
        // A pair never repeats a lane, so each volley leaves one of the three open: a draw of 1
        // gives lanes 0 and 2, and lane 1 is free.
        var (first, second) = BawlLanes[Rng.Range(0, BawlLanes.Length)];
        SoundManager.PlayFX(fireSlimeClip);
        foreach (var lane in (int[])[first, second])
        {
            // The lane doubles as the muzzle index. A missing muzzle drops only its own slime, and
            // the other still rolls.
            if (bawlSlimePrefab == null || Muzzle(bawlSlimeFirePos, lane) is not { } muzzle)
                continue;
            var slime = Scene.Spawn(bawlSlimePrefab, muzzle, rotation: 0, parent: SceneObject);
            slime.Lanes = Lanes;
            slime.targetLane = lane;
            slime.slimeMaker = this;
            slime.damage = bawlSlimeDamage;
            slimes.Add(slime.SceneObject);
        }
    }

    /// <summary>The lanes' floors in the world, from her feet.</summary>
    public SlimeLanes Lanes => new(Position.Y + lane1stFloorY, Position.Y + lane2ndFloorY, Position.Y + lane3rdFloorY);

    /// <summary>The highest lane whose floor is at or below the target's middle; the lowest one below them all.</summary>
    public int LaneOf(Creature? target)
    {
        if (target == null)
            return 0;
        var y = target.CenterPosition.Y;
        // Tested from the top down, which relies on the floors rising in order. With floors at 1,
        // 3 and 6, a middle at 4 fails the third, passes the second and gives 1.
        var lanes = Lanes;
        if (y >= lanes.Third)
            return 2;
        return y >= lanes.Second ? 1 : 0;
    }

    public IEnumerable<Wait> InvinciblePatternCoroutine(int phase)
    {
        SoundManager.PlayFX(invincibleClip);
        var body = _creature.Get<SpriteRenderer>();
        if (body != null)
            body.color = ShieldTint;
        DriveBelts(-ShieldBeltSpeed * phase);
        // Added here and subtracted after the wait, rather than set, so other changes to block
        // during those five seconds are kept. The coroutine must run to its end for the bonus to
        // come off.
        _creature.status.block += ShieldBlock;
        yield return Wait.Seconds(ShieldTime);
        _creature.status.block -= ShieldBlock;
        if (body != null)
            body.color = Color.White;
        // The belts settle at a speed set by the phase, not at the one they had before: in phase 2
        // they run at -5 under the shield and at -2 afterwards.
        DriveBelts(-phase);
    }

    private void DriveBelts(float speed)
    {
        foreach (var belt in _enviroment.OrNull()?.belt ?? [])
        {
            if (belt == null)
                continue;
            belt.xVelocity = speed;
            belt.Activate();
        }
    }

    /// <summary>
    /// An index past the end or an empty slot gives null, which callers take as a launch to skip.
    /// The index must not be negative.
    /// </summary>
    private static Vector2? Muzzle(SceneObject[] muzzles, int index) =>
        index < muzzles.Length && muzzles[index] != null ? muzzles[index].Position : null;
}
