/*
 * Remembers the laser it fired and keeps a looping sound and animation in step with it.
 * _FireBullet stores the laser and starts the sound; Tick then watches the laser, and once it is
 * gone triggers the loop's end. OnInactivate drops a laser that is still alive.
 */
namespace Undermaw;

/// <summary>Fires a blood laser, with a sound that loops for as long as the laser lasts.</summary>
public sealed class Character_Hand_RuvekHead : Character_Hand
{
    private const string LoopEndTrigger = "LoopEnd";
    private const int KeptChildren = 2;

    public bool animator_OnLoop;

    [Transient]
    public Bullet_BloodLaser? bloodLaser;

    public AudioSource? guaacSource;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var bullet = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (bullet != null && bullet.SceneObject.Get<Bullet_BloodLaser>() is { } laser)
        {
            bloodLaser = laser;
            animator_OnLoop = true;
        }
        if (guaacSource != null)
        {
            guaacSource.volume = SoundManager.FXVolume;
            guaacSource.Play();
        }
        return bullet;
    }

    protected override void Tick()
    {
        base.Tick();
        if (bloodLaser.IsGone())
        {
            // The flag lets the end trigger and the stop run once per laser, not on every tick
            // afterwards.
            if (!animator_OnLoop)
                return;
            _animator.OrNull()?.SetTrigger(LoopEndTrigger);
            guaacSource.OrNull()?.Stop();
            animator_OnLoop = false;
            return;
        }
        if (guaacSource == null)
            return;
        // Pausing stops the sound, and the branch below restarts it from Play once the game
        // resumes, or whenever the clip runs out under a living laser.
        var isPaused = GameManager.Exists && GameManager.Instance.Paused;
        if (isPaused && guaacSource.IsPlaying)
            guaacSource.Stop();
        else if (!isPaused && !guaacSource.IsPlaying)
        {
            guaacSource.volume = SoundManager.FXVolume;
            guaacSource.Play();
        }
    }

    protected override void OnInactivate()
    {
        if (bloodLaser.IsGone())
            return;
        bloodLaser = null;
        var children = SceneObject.Children;
        // Children 0 and 1 stay; with five children, 4, 3 and 2 are destroyed. Counting down keeps
        // the remaining indexes valid if the list shrinks.
        for (var i = children.Count - 1; i >= KeptChildren; i--)
            children[i].Destroy();
    }
}
