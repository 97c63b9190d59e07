/*
 * Turns each use of a skill into a volley of rockets launched from a follower. OnUseSkill only
 * arms the volley; TickWorn then launches one rocket each time fireIntervalTimer fires, until the
 * counter passes missileCount. The follower is made on the first worn step and again whenever it
 * is found gone, and Detach destroys it.
 */
namespace Undermaw;

/// <summary>A little drone that trails the hero at the head of his followers, and answers each skill with rockets.</summary>
public sealed class Accessory_SkillMissile : ReversibleAccessory
{
    private const string LaunchTrigger = "Action";
    private const int WidestLaunch = 60;

    public required PlayerFollower followerOrigin;
    public required Bullet bulletPrefab;
    public Timer fireIntervalTimer = new(0.135f);

    /// <summary>One skill fires one rocket more than this.</summary>
    public int missileCount = 4;

    public float missileDamage = 20;

    [Transient]
    public bool missileFiring;

    [Transient]
    public int missileCounter;

    [Transient]
    public PlayerFollower? currentFollower;

    [Transient]
    public Animator? animator;

    protected override void Attach() => Wearer.onUseSkill += OnUseSkill;

    protected override void Detach()
    {
        currentFollower.OrNull()?.SceneObject.Destroy();
        currentFollower = null;
        Wearer.onUseSkill -= OnUseSkill;
    }

    /// <summary>
    /// A skill used during a volley sets the count back to 0, so the volley starts over and does
    /// not queue a second one.
    /// </summary>
    public void OnUseSkill()
    {
        Log.Info("Skill missiles away");
        (missileFiring, missileCounter) = (true, 0);
    }

    protected override void TickWorn()
    {
        if (currentFollower.IsGone())
            MakeFollower();
        if (!missileFiring || !fireIntervalTimer.Update(Clock.Delta))
            return;
        Launch();
        // The count before the increment is compared, so with missileCount 4 it runs 0, 1, 2, 3, 4
        // and the fifth rocket ends the volley.
        var before = missileCounter++;
        if (before >= missileCount)
            missileFiring = false;
    }

    private void MakeFollower()
    {
        var made = Scene.Spawn(followerOrigin, Position, 0);
        made.SceneObject.SetActive(true);
        animator = made.Get<Animator>();
        player.AddFollower(made, isLeader: true);
        currentFollower = made;
    }

    private void Launch()
    {
        if (currentFollower.IsGone())
            return;
        animator.OrNull()?.SetTrigger(LaunchTrigger);
        var rocket = Scene.Spawn(bulletPrefab, currentFollower.Position, 0);
        rocket.SideWithHero(Wearer);
        rocket.SetAngle(Rng.Range(-WidestLaunch, WidestLaunch));
        rocket.damage = missileDamage;
    }
}
