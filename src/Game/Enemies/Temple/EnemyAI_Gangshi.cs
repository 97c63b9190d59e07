namespace Undermaw;

/// <summary>
/// A stiff corpse that moves only by hopping: it stands, jumps at its foe on a beat, drifts at it through the air and
/// strikes the ground where it lands.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Gangshi : EnemyAI_Basic
{
    private const float ShakeTime = 0.1f;
    private const float ShakePower = 0.3f;

    public Timer jumpTimer = new(2);
    public Vector2 attackOffset = new(0.6f, 0.4f);
    public float attackRadius = 3;
    public AudioClip? jumpClip;
    public AudioClip? landingAttackClip;

    private bool isAttacking;

    /// <summary>Set by a hop, and cleared only by a stun: until then every landing strikes.</summary>
    private bool attackRequest;

    public bool IsAttacking => isAttacking;

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        GameCamera.Shake(ShakeTime, ShakePower);
        SoundManager.PlayFX(jumpClip);
    }

    public void EndAttackAnimation() => isAttacking = false;

    /// <summary>The landing: everything of the hero's side in the circle is flung on with the corpse's own speed.</summary>
    public void CheckCollision()
    {
        if (!attackRequest)
            return;

        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
            Creature.Ram(victim, Motor.velocity);
        SoundManager.PlayFX(landingAttackClip);
    }

    protected override void OnCognition()
    {
        if (!Motor.IsGrounded)
        {
            FaceTarget();
            MoveDir(new Vector2(GetDirection(), 0));
            return;
        }
        if (isAttacking)
            return;

        if (jumpTimer.Update(Clock.Delta))
        {
            FaceTarget();
            Motor.Jump();
            attackRequest = true;
        }
        Stop();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        attackRequest = false;
        // A stun cuts the landing's clip short, and its last event would never free the corpse.
        isAttacking = false;
    }
}
