namespace Undermaw;

/// <summary>
/// A turret that charges every few seconds and then holds beams out of its muzzles for a while. The charge clip calls
/// <see cref="FireLaser"/> at the frame the beams come out. The beams are the turret's children and turn with it.
/// </summary>
[NeedsAnimationEvents(nameof(FireLaser))]
public sealed class Trap_Laser : TrapBasic
{
    private const float Volume = 1;

    public SceneObject[] laserFirePositions = [];
    public required Bullet laserPrefab;
    public Timer fireTimer = new(5);
    public Timer laserDestroyTimer = new(3);
    public AudioClip? chargeClip;
    public AudioClip? fireClip;
    public float damage = 15;
    public AutoRotater? autoRotater;

    private readonly List<Bullet> lasers = [];
    private Animator _animator = null!;
    private bool isAttacking;
    private bool laserFired;
    private float basicAngle;

    public bool IsAttacking => isAttacking;

    public IReadOnlyList<Bullet> Lasers => lasers;

    public override void Enter()
    {
        SceneObject.LocalRotation = basicAngle;
        // Beams left burning when the hero last went out would light up again with the room.
        EndLasers();
        fireTimer.timer = 0;
        laserDestroyTimer.timer = 0;
        laserFired = false;
        isAttacking = false;
        _animator.SetTrigger("Enter");
        _animator.SetBool("IsAttacking", false);
        if (isBattleTrap && !isActivated)
            autoRotater.OrNull()?.IsEnabled = false;
        _animator.SetBool("IsActive", IsActive);
    }

    public override void Activate()
    {
        base.Activate();
        autoRotater.OrNull()?.IsEnabled = true;
        _animator.SetBool("IsActive", IsActive);
    }

    public override void Inactivate()
    {
        base.Inactivate();
        autoRotater.OrNull()?.IsEnabled = false;
        _animator.SetBool("IsActive", IsActive);
    }

    public void FireLaser()
    {
        SoundManager.PlayFX(fireClip, Volume);
        laserFired = true;
        foreach (var muzzle in laserFirePositions)
        {
            var beam = Scene.Spawn(laserPrefab, muzzle.Position, 0, SceneObject);
            if (beam == null)
                continue;
            beam.SetAngle(muzzle.Rotation);
            beam.speed = 0;
            beam.destroyTime = laserDestroyTimer.time;
            beam.explodeFoeLayer = GameLayers.Player;
            beam.targetFoeTag = Tags.Player;
            if (DealsTrueDamage)
                beam.trueDamage = (int)damage;
            else
                beam.damage = damage;
            lasers.Add(beam);
        }
    }

    protected override void Created()
    {
        base.Created();
        _animator = Require<Animator>();
        basicAngle = SceneObject.LocalRotation;
    }

    protected override void Tick()
    {
        if (!isAttacking)
        {
            if (isBattleTrap && !isActivated)
                return;
            if (!fireTimer.Update(Clock.Delta))
                return;
            isAttacking = true;
            SoundManager.PlayFX(chargeClip, Volume);
            _animator.SetBool("IsAttacking", true);
        }
        else if (laserFired && (!IsActive || laserDestroyTimer.Update(Clock.Delta)))
            EndBeams();
    }

    private void EndBeams()
    {
        laserFired = false;
        isAttacking = false;
        _animator.SetBool("IsAttacking", false);
        EndLasers();
    }

    private void EndLasers()
    {
        foreach (var beam in lasers)
        {
            if (beam != null && beam.IsActivated)
                beam.RequestDestroyBullet();
        }
        // The ended beams are gone for good; keeping them would only lengthen every later walk.
        lasers.Clear();
    }
}
