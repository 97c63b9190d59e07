/*
 * Runs the attacks of her early phases as a split between coroutines, animation events and
 * per-frame updates. StartEarlyPattern starts a coroutine or sets a trigger; events launch the
 * bounce and fire the bullets, while UpdateBounce and UpdateDrop move her and report back through
 * pattern1StopRequest and isRushing, on which the coroutines wait. A pattern is over when
 * isActPattern is cleared, by its coroutine for the bounce, balls and drops, and by an end event
 * for the thorns and the wave. The spike monsters keep their own timers, apart from the patterns.
 */
namespace Undermaw;

// Her first two bodies' patterns: the bounce, the spike balls, the drops, the thorns and the wave, the contact of her
// body while she moves, and the spike monsters of her second body. Angles are counter-clockwise from up.
public sealed partial class Boss_Zevoze
{
    private const int BouncePattern = 1;
    private const int SpikeBallPattern = 2;
    private const int DropPattern = 3;
    private const int ThornPattern = 4;
    private const int WavePattern = 5;

    private const string BounceFlag = "IsPattern1Attacking";
    private const string DropFlag = "IsPattern3Attacking";
    private const string SpikeBallTrigger = "Pattern2";
    private const string ThornTrigger = "Pattern4";
    private const string WaveTrigger = "Pattern5";

    private const float EventBobTime = 0.5f;
    private const float ShoutBobTime = 0.4f;
    private const float ShoutBobPower = 0.8f;
    private const float HitBobTime = 0.4f;
    private const float HitBobPower = 0.3f;
    private const float DropBobTime = 0.3f;
    private const float DropBobPower = 0.3f;

    /// <summary>
    /// From 110 down to -110 in steps of 20 makes twelve spikes. The middle two are at 10 and -10,
    /// so none goes straight up.
    /// </summary>
    private const float FanFrom = 110;
    private const float FanTo = -110;
    private const float FanStep = 20;
    private const float CeilingSpread = 12;
    private const float CeilingFxRise = 4;
    private const float WallFxReach = 1.65f;
    private const float WallFxRise = 2;
    /// <summary>
    /// The stop comes when bottomCount exceeds this, at the second landing; the take-off is not
    /// counted.
    /// </summary>
    private const int FloorContactsToStop = 1;
    private static readonly Vector2 SpikeMuzzle = new(0, 1);
    private static readonly Vector2 Chest = new(0, 1);

    private const float SpikeBallTime = 2;
    private const int BallsPerMuzzle = 3;
    private const float BallLeastPush = 0.6f;
    private const float BallMostPush = 1.1f;
    private const int BallSpread = 45;
    private const float FallbackSpread = 20;
    private const float FallbackSide = 45;
    private static readonly Vector2 FallbackMuzzle = new(0, 2);

    private const float DropWindup = 1.75f;
    private const int Drops = 3;
    private const float FourthDropChance = 0.5f;
    private const float AfterDrop = 0.5f;
    private const float DropReach = 999;

    private const int SpikeMonsters = 4;
    /// <summary>
    /// Multiplied by the event's dir: 1 gives -90, to the right, and -1 gives 90, to the left.
    /// </summary>
    private const float WaveRight = -90;

    public AudioClip? rushHitClip;
    public AudioClip? smashWallHitClip;
    public AudioClip? fireSpikeClip_AtBottom;
    public AudioClip? fireSpikeClip_AtTop;
    public AudioClip? spikeMonsterFX_Clip;

    public float rushDamage = 13;
    public float rushSpikeDamage = 8;
    public float spikeBallDamage = 10;
    public float spikeWaveDamage = 10;
    public float bigSpikeDamage = 10;

    /// <summary>
    /// The state of the bounce: pattern1MoveDir keeps the direction to resume after a hit,
    /// collideDelay marks the pause on the surface, and bottomCount counts landings since the
    /// pattern began.
    /// </summary>
    public float pattern1Speed = 250;
    public bool pattern1Moving;
    public Vector2 pattern1MoveDir;
    public bool collideDelay;
    public int bottomCount;
    public bool pattern1StopRequest;
    public Timer pattern1CollideDelayTimer = new(0.5f);

    public Bullet? spikeBulletPrefab;
    public SceneObject? smashWallHitFxPrefab;
    public SceneObject?[] spikePosition = [];
    public Bullet? bulletPrefab;
    public Bullet? thornPrefab;
    public Bullet? waveBulletPrefab;
    public Vector2 rushOffset;
    public Vector2 rushSize = Vector2.One;
    public SceneObject? shoutFxPrefab;
    public SceneObject? bulletFXPrefab;
    public SceneObject? smashDustFXPrefab;

    public Timer spikeMonsterTimer = new(10);
    public bool spikeMonsterSpawn;
    public Timer spikeMonsterSpawnDelayTimer = new(1.5f);
    public SceneObject? spikeMonsterPrefab;
    public SceneObject? spikeMonsterFXPrefab;
    /// <summary>
    /// Filled by the warning and read again at the spawn, so the monsters rise where the effects
    /// showed. Its length sets how many come.
    /// </summary>
    public Vector2[] spikeMonsterSpawnPos = new Vector2[SpikeMonsters];
    public List<Creature> monsterList = [];

    /// <summary>
    /// The state of one drop: isRushing lasts from Rush to the landing, and rushMove turns true
    /// once the short hang in the air is over.
    /// </summary>
    public bool isRushing;
    public bool rushMove;
    public Vector2 rushBeginPos;
    public Vector2 rushEndPos;
    public Timer rushWaitTimer = new(0.3f);
    public Timer rushTimer = new(0.1f, resetOnTime: false, activeOnce: false);

    // Her thorns and drills hide her for a clip; a clip cut short must not leave her hidden, nor hide her twice.
    private bool isVanished;

    /// <summary>
    /// Static, so it is not one instance's own list; HurtOnContact copies the result before it
    /// strikes.
    /// </summary>
    private static readonly PerGame<List<Collider>> struck = new(() => []);

    // Bound to animation events.
    public void Pattern1MoveAnimation()
    {
        // A repeated event must not restart a bounce under way. The stop request stays raised
        // after the pattern ends, so a late event cannot launch her again before the next bounce
        // resets it.
        if (pattern1Moving || pattern1StopRequest)
            return;
        Fly();
        pattern1Moving = true;
        // She sets off diagonally, forward and up. Each part is 1 or -1, and a hit turns the sign
        // of one or both.
        pattern1MoveDir = new Vector2(GetDirection(), 1);
        if (_characterController2D != null)
            _characterController2D.inputVelocity = pattern1MoveDir;
    }

    public void FireSpikeBullet(float angle)
    {
        if (spikeBulletPrefab != null)
            Fire(spikeBulletPrefab, Position + SpikeMuzzle, angle, rushSpikeDamage);
    }

    /// <summary>Three spike balls from one muzzle, each pushed a little differently, that turn on the hero later.</summary>
    public void FireBullet(int posIdx)
    {
        // An index out of range or an empty slot falls back to a point 2 above her.
        var muzzle = posIdx >= 0 && posIdx < spikePosition.Length ? spikePosition[posIdx].OrNull() : null;
        var from = muzzle != null ? muzzle.Position : Position + FallbackMuzzle;
        for (var i = 0; i < BallsPerMuzzle && bulletPrefab != null; i++)
        {
            var ball = Scene.Spawn(bulletPrefab, from, rotation: 0);
            ball.TakeSide(_creature, Tags.Player, GameLayers.Player);
            ball.accScale = Rng.Range(BallLeastPush, BallMostPush);
            var side = Rng.Range(-1f, 1f);
            var spread = Rng.Range(-FallbackSpread, FallbackSpread);
            // From a muzzle the ball leaves within 45 degrees of the muzzle's own rotation.
            // Without one it goes to either side at even odds, between 25 and 65 degrees from up.
            var angle =
                muzzle != null ? muzzle.Rotation + Rng.Range(-BallSpread, BallSpread)
                : side >= 0 ? spread + FallbackSide
                : spread - FallbackSide;
            ball.SetAngle(angle);
            ball.damage = spikeBallDamage;
            // A ball with this component is handed her arena's points; one without it flies as it
            // was fired.
            if (ball.Get<ZevozeReflectBullet>() is { } turn)
                turn.enviroment = _enviroment;
        }
    }

    public void CreatePattern4Thorns()
    {
        // Without an arena there are no points and no thorns. Each thorn follows its point's
        // rotation, wrapped into one turn, so -90 becomes 270.
        foreach (var point in _enviroment.OrNull()?.thornPoints ?? [])
        {
            if (point != null && thornPrefab != null)
                Fire(thornPrefab, point.Position, Maths.Repeat(point.Rotation, 360), bigSpikeDamage);
        }
    }

    public void BeginPattern4Animation() => Vanish(true);

    /// <summary>
    /// StartEarlyPattern only sets a trigger for the thorns, so this event both brings her back
    /// into reach and frees her for the next pattern.
    /// </summary>
    public void EndPattern4Animation()
    {
        Vanish(false);
        isActPattern = false;
    }

    public void BeginPattern5Animation() { }

    public void Pattern5PushPlayer() { }

    public void FirePattern5WaveBullet(int dir)
    {
        if (waveBulletPrefab != null)
            Fire(waveBulletPrefab, Position, dir * WaveRight, spikeWaveDamage);
    }

    public void EndPattern5Animation() => isActPattern = false;

    public void BeginNansaAnimation() { }

    public void Nansa_FireSpike(int index) { }

    public void EndNansaAnimation() => isActPattern = false;

    /// <summary>Starts a drop along a direction, to the first tile that it meets.</summary>
    public void Rush(Vector2 direction)
    {
        // Her position is read here, so she must already be at the starting point. If the ray
        // meets no tile, the end stays equal to the start and the drop plays out on the spot.
        isRushing = true;
        rushMove = false;
        // This timer is made not to reset itself, so each drop has to start it from zero.
        rushTimer.timer = 0;
        rushBeginPos = rushEndPos = Position;
        if (Physics.Raycast(Position, direction, DropReach, GameLayers.Tile) is { } hit)
            rushEndPos = hit.Point;
    }

    private void StartEarlyPattern(int patternNum)
    {
        switch (patternNum)
        {
            case BouncePattern:
                currentPatternCoroutine = Run(Pattern1Coroutine());
                break;
            case SpikeBallPattern:
                currentPatternCoroutine = Run(Pattern2Coroutine());
                break;
            case DropPattern:
                currentPatternCoroutine = Run(Pattern3Coroutine());
                break;
            // The thorns belong to the second phase; in another phase this number starts nothing
            // here.
            case ThornPattern when CurrentPhase == 2:
                _animator.OrNull()?.SetTrigger(ThornTrigger);
                break;
            case WavePattern:
                _animator.OrNull()?.SetTrigger(WaveTrigger);
                break;
        }
    }

    private IEnumerable<Wait> Pattern1Coroutine()
    {
        // Cleared before the flag is set, because the move event refuses to launch her while an
        // old stop request stands.
        pattern1StopRequest = collideDelay = false;
        bottomCount = 0;
        if (_characterController2D != null)
            _characterController2D.moveSpeed = pattern1Speed;
        ChangeDirection(TargetPosition.X - Position.X);
        _animator.OrNull()?.SetBool(BounceFlag, true);
        // UpdateBounce raises the request after the second landing and its pause.
        while (!pattern1StopRequest)
            yield return Wait.Frame;
        SoundManager.PlayFX(fireSpikeClip_AtBottom);
        for (var angle = FanFrom; angle >= FanTo; angle -= FanStep)
            FireSpikeBullet(angle);
        pattern1Moving = false;
        Land();
        // UpdateBounce gave the motor its rebound direction again just before the stop, so it must
        // be cleared or she would keep moving.
        if (_characterController2D != null)
            _characterController2D.inputVelocity = Vector2.Zero;
        _animator.OrNull()?.SetBool(BounceFlag, false);
        // Waits for the ground so that the next pattern does not begin in the air. Without a
        // controller the test fails at once and nothing is waited for.
        while (_characterController2D.OrNull() is { IsGrounded: false })
            yield return Wait.Frame;
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern2Coroutine()
    {
        ChangeDirection(TargetPosition.X - Position.X);
        _animator.OrNull()?.SetTrigger(SpikeBallTrigger);
        // A fixed time, not tied to the end of the clip.
        yield return Wait.Seconds(SpikeBallTime);
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern3Coroutine()
    {
        ChangeDirection(TargetPosition.X - Position.X);
        _animator.OrNull()?.SetBool(DropFlag, true);
        Fly();
        yield return Wait.Seconds(DropWindup);
        // Three drops, and in the second phase a fourth about half the time. The roll is made
        // once, before the first drop.
        var drops = Drops + (CurrentPhase == 2 && Rng.Range(0f, 1f) >= FourthDropChance ? 1 : 0);
        for (var drop = 0; drop < drops; drop++)
        {
            // The blink comes before Rush, which takes her position as the start, and it is
            // repeated so that each drop aims at the hero afresh.
            ImmediateBlink(AboveTheTarget());
            Rush(Vector2.Down);
            while (isRushing)
                yield return Wait.Frame;
            yield return Wait.Seconds(AfterDrop);
        }
        Land();
        _animator.OrNull()?.SetBool(DropFlag, false);
        isActPattern = false;
    }

    /// <summary>The point of the ceiling line over the hero, or its nearer end when the hero stands beyond it.</summary>
    private Vector2 AboveTheTarget()
    {
        // A missing end is replaced by her own position; with both missing the span is 0 and she
        // stays where she is.
        var left = _enviroment.OrNull()?.leftEnd.OrNull()?.Position ?? Position;
        var right = _enviroment.OrNull()?.rightEnd.OrNull()?.Position ?? Position;
        var span = right.X - left.X;
        // With ends at 10 and 30, a hero at 15 gives a share of 0.25, and one at 35 is held to 1,
        // the right end. The height follows the line between the ends.
        var share = span == 0 ? 0 : Maths.Clamp01((TargetPosition.X - left.X) / span);
        return Vector2.Lerp(left, right, share);
    }

    private void UpdateBounce()
    {
        if (_characterController2D.OrNull() is not { } motor)
            return;
        // She rests on the surface until the timer fires, then takes the saved direction. The stop
        // is asked for only here, so the last landing has its pause too.
        if (collideDelay)
        {
            motor.inputVelocity = Vector2.Zero;
            if (!pattern1CollideDelayTimer.Update(Clock.Delta))
                return;
            collideDelay = false;
            motor.inputVelocity = pattern1MoveDir;
            ChangeDirection(pattern1MoveDir.X);
            if (bottomCount > FloorContactsToStop)
                pattern1StopRequest = true;
            return;
        }

        var touching = motor._controller.collisions;
        var velocity = motor.inputVelocity;
        var hit = false;
        var fxPoint = Position;
        var fxAngle = 0f;
        // A side counts only while she moves towards it. After the sign is turned, contact that
        // lasts into later frames is not taken for a new hit.
        if (velocity.Y > 0 && touching.above)
        {
            if (CurrentPhase == 2)
                FireAtTheCeiling();
            velocity.Y = -1;
            (hit, fxPoint, fxAngle) = (true, Position + new Vector2(0, CeilingFxRise), 180);
        }
        else if (velocity.Y < 0 && touching.below)
        {
            bottomCount++;
            velocity.Y = 1;
            (hit, fxPoint, fxAngle) = (true, Position, 0);
        }
        // Tested apart from floor and ceiling, so a corner turns both parts: (1, 1) against the
        // ceiling and the right wall becomes (-1, -1). The wall's effect then replaces the other,
        // and one pause serves both.
        if (velocity.X > 0 && touching.right)
        {
            velocity.X = -1;
            (hit, fxPoint, fxAngle) = (true, Position + new Vector2(WallFxReach, WallFxRise), 90);
        }
        else if (velocity.X < 0 && touching.left)
        {
            velocity.X = 1;
            (hit, fxPoint, fxAngle) = (true, Position + new Vector2(-WallFxReach, WallFxRise), -90);
        }
        motor.inputVelocity = velocity;
        if (!hit)
            return;
        if (smashWallHitFxPrefab != null)
            Scene.Spawn(smashWallHitFxPrefab, fxPoint, fxAngle);
        // The new direction is saved before the motor is stopped; the pause branch hands it back.
        pattern1MoveDir = velocity;
        motor.inputVelocity = Vector2.Zero;
        collideDelay = true;
        SoundManager.PlayFX(smashWallHitClip);
        GameCamera.Shake(HitBobTime, HitBobPower);
    }

    private void FireAtTheCeiling()
    {
        SoundManager.PlayFX(fireSpikeClip_AtTop);
        // Both ends are raised by 1, the height of SpikeMuzzle, so the aim is taken from where the
        // spikes start. The other two go 12 degrees to either side.
        var aim = Utility2D.GetAngle(TargetPosition + Chest, Position + Chest);
        FireSpikeBullet(aim);
        FireSpikeBullet(aim + CeilingSpread);
        FireSpikeBullet(aim - CeilingSpread);
    }

    private void UpdateDrop()
    {
        // She hangs at the start until this timer fires; only then does the fall begin to count.
        if (rushWaitTimer.Update(Clock.Delta))
            rushMove = true;
        if (!rushMove)
            return;
        if (rushTimer.Update(Clock.Delta))
        {
            isRushing = false;
            SoundManager.PlayFX(rushHitClip);
            GameCamera.Shake(DropBobTime, DropBobPower);
            if (smashDustFXPrefab != null)
                Scene.Spawn(smashDustFXPrefab, rushEndPos, rotation: 0);
        }
        // On the landing frame the share is 1, which puts her exactly on the end point however
        // long the frame was.
        Position = Vector2.Lerp(rushBeginPos, rushEndPos, isRushing ? Maths.Clamp01(rushTimer.Ratio) : 1);
    }

    private void HurtOnContact()
    {
        var centre = Position + rushOffset;
        // The array is a snapshot: a blow that led to another query into the same list would
        // otherwise change it during the loop.
        foreach (var collider in Physics.OverlapBox(centre, rushSize, 0, GameLayers.Player, struck.Value).ToArray())
            Strike(collider, rushDamage);
    }

    private void Strike(Collider collider, float damage)
    {
        if (collider.Get<Creature>() is { } victim)
            victim.Hit(_creature, damage, hitPoint: victim.Position, hitterName: _creature.aName);
    }

    private void UpdateSpikeMonsters()
    {
        // Two states take turns: a wait until the warning, then a shorter delay until the spawn.
        // The long timer stands still during the delay, so with 10 and 1.5 seconds a round takes
        // about 11.5.
        if (!spikeMonsterSpawn)
        {
            if (spikeMonsterTimer.Update(Clock.Delta))
                WarnOfSpikeMonsters();
            return;
        }
        if (!spikeMonsterSpawnDelayTimer.Update(Clock.Delta))
            return;
        foreach (var place in spikeMonsterSpawnPos)
        {
            // An object without a Creature is still spawned but is not entered in monsterList.
            if (spikeMonsterPrefab != null && Scene.Spawn(spikeMonsterPrefab, place, 0).Get<Creature>() is { } monster)
                monsterList.Add(monster);
        }
        spikeMonsterSpawn = false;
    }

    private void WarnOfSpikeMonsters()
    {
        spikeMonsterSpawn = true;
        // The four ends bound the rectangle from which places are drawn. A missing end gives way
        // to her own coordinate on that axis.
        var left = _enviroment.OrNull()?.leftEnd.OrNull()?.Position.X ?? Position.X;
        var right = _enviroment.OrNull()?.rightEnd.OrNull()?.Position.X ?? Position.X;
        var top = _enviroment.OrNull()?.topEnd.OrNull()?.Position.Y ?? Position.Y;
        var bottom = _enviroment.OrNull()?.bottomEnd.OrNull()?.Position.Y ?? Position.Y;
        for (var i = 0; i < spikeMonsterSpawnPos.Length; i++)
        {
            var place = new Vector2(Rng.Range(left, right), Rng.Range(bottom, top));
            spikeMonsterSpawnPos[i] = place;
            if (spikeMonsterFXPrefab != null)
            {
                Scene.Spawn(spikeMonsterFXPrefab, place, 0);
                SoundManager.PlayFX(spikeMonsterFX_Clip);
            }
        }
    }

    /// <summary>Sets a bullet of hers on its way against the party.</summary>
    private void Fire(Bullet template, Vector2 from, float angle, float damage)
    {
        var bullet = Scene.Spawn(template, from, rotation: 0);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.SetAngle(angle);
        // The pattern's own damage replaces whatever the template carries.
        bullet.damage = damage;
    }

    /// <summary>Out of reach and out of the aim of everything, or back; asking twice changes nothing.</summary>
    private void Vanish(bool isGone)
    {
        // Without a change of state nothing is touched, so bringing her back when she is not
        // hidden does not lift an invincibility given elsewhere.
        if (isVanished == isGone)
            return;
        isVanished = isGone;
        _creature.canBeTarget = !isGone;
        _creature.MakeInvincible(isGone);
    }
}
