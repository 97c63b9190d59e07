/*
 * Starts a random riff when an attack begins from rest and silences it once neither an attack nor
 * held input remains. Tick repeats that check, while EndAttackAnimation and ApplyStun can stop the
 * sound sooner.
 */
namespace Undermaw;

/// <summary>Each new run of attacks plays one riff of several, which stops when the playing does.</summary>
public sealed class Character_Hand_DevilElecGuitar : Character_Hand
{
    public AudioSource? audioSource;
    public AudioClip[] sounds = [];

    public override void OnStart()
    {
        // A press during a running attack skips this, so the current riff plays on unbroken.
        if (!IsAttacking() && audioSource != null && sounds.Length > 0)
        {
            audioSource.volume = SoundManager.FXVolume;
            audioSource.Play(sounds[Rng.Range(0, sounds.Length)]);
        }
        base.OnStart();
    }

    public override void EndAttackAnimation()
    {
        base.EndAttackAnimation();
        if (!preInputAttack)
            Silence();
    }

    public override void ApplyStun()
    {
        base.ApplyStun();
        Silence();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!IsAttacking() && !preInputAttack)
            Silence();
    }

    private void Silence()
    {
        if (audioSource != null && audioSource.IsPlaying)
            audioSource.Stop();
    }
}
