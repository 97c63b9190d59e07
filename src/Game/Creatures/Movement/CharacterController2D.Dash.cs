namespace Undermaw;

public sealed partial class CharacterController2D
{
    private const float DashExitSpeed = 15;

    public bool canUseDash = true;
    public float DashSpeed = 35;
    public float dashTime = 0.0666667f;

    /// <summary>Multiplies the dash's speed, and so its distance.</summary>
    public float dashTimeMultiplyer = 1;
    public int maxDashCount = 6;

    /// <summary>Seconds to restore one charge.</summary>
    public float dashChargeInterval = 0.5f;

    /// <summary>Percent faster restoring.</summary>
    public float dashChargeSpeedBonus;

    [Transient]
    public int ramainingDashCount = 6;

    public Action? dashDelegate;
    public Action? dashEndDelegate;

    private float dashTimer;

    /// <summary>The motor's own setting, put back after the dash.</summary>
    private bool dashIgnoreOneway;

    public bool isDashing { get; private set; }
    public Vector2 dashStartVelocity { get; private set; }
    public float dashChargeTimer { get; internal set; }

    private bool CanDash =>
        canMove && canUseDash && !isDashing && ramainingDashCount >= 1 && state is not (State.DIE or State.STUN);

    /// <summary>Spends a charge to shoot along a unit vector, free of gravity and through one-way platforms.</summary>
    public void Dash(Vector2 dashVelocity)
    {
        if (!CanDash)
            return;

        ramainingDashCount--;
        dashTimer = 0;
        isDashing = true;
        velocity = dashStartVelocity = dashVelocity * DashSpeed * dashTimeMultiplyer;

        dashIgnoreOneway = _controller.ignoreOneWayPlatform;
        _controller.ignoreOneWayPlatform = true;
        _controller.collisions.below = _controller.collisions.belowOneWay = false;

        SpawnAtFeet(dashStartFxPrefab);
        SoundManager.PlayFX(dashClip);
        dashDelegate?.Invoke();
    }

    /// <summary>Stops it dead, and ends the dash if there is one.</summary>
    public void StopDash()
    {
        velocity = realVelocity = Vector2.Zero;
        if (isDashing)
            EndDash();
    }

    private void RechargeDash()
    {
        if (ramainingDashCount >= maxDashCount)
        {
            ramainingDashCount = maxDashCount;
            return;
        }

        dashChargeTimer += Clock.Delta * (1 + dashChargeSpeedBonus / 100);
        if (dashChargeTimer < dashChargeInterval)
            return;
        dashChargeTimer = 0;
        ramainingDashCount++;
    }

    private void UpdateDash()
    {
        LeaveAfterImage();
        dashTimer += Clock.Delta;
        if (dashTimer < dashTime)
            return;
        velocity = velocity.Normalized() * DashExitSpeed;
        EndDash();
    }

    private void EndDash()
    {
        isDashing = false;
        _controller.ignoreOneWayPlatform = dashIgnoreOneway;
        dashEndDelegate?.Invoke();
    }
}
