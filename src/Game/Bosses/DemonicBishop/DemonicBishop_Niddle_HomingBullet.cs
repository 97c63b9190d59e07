namespace Undermaw;

/// <summary>A needle that drifts to a stop, hangs for half a second, and then dives at the point it was given.</summary>
[Unplaced("a needle of the bishop's that hangs and dives; his own volleys steer for their points")]
public sealed class DemonicBishop_Niddle_HomingBullet : Bullet
{
    public Vector2 targetPosition;
    public float niddleDownTime = 0.5f;

    [Transient]
    public Timer niddleDownTimer = new(0.5f);

    [Transient]
    public bool niddleDown;

    public float niddleDown_toSpeed = 50;
    public float niddleDown_AccTime = 0.5f;

    public void SetTargetPosition(Vector2 position) => targetPosition = position;

    protected override void Started() => niddleDownTimer = new Timer(niddleDownTime);

    protected override void Tick()
    {
        if (!niddleDown && currentSpeed == 0 && niddleDownTimer.Update(Clock.Delta))
        {
            fromSpeed = 0;
            accTimer = 0;
            niddleDown = true;
            toSpeed = niddleDown_toSpeed;
            accTime = niddleDown_AccTime;
            SetAngle(Utility2D.GetAngle(targetPosition, Position));
        }
        base.Tick();
    }
}
