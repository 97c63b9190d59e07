namespace Undermaw;

/// <summary>
/// A gate she tears open: it drags whoever stands before it in, hard while it opens and half as hard once open, and
/// burns and stuns whoever touches it. It closes after a while or on a touch, and is gone when its clip ends.
/// </summary>
[NeedsAnimationEvents(nameof(EndCreateAnimation), nameof(EndCloseAnimation))]
public sealed class Radarive_HellGate : Component
{
    private const string CloseTrigger = "Close";
    private const float LifeTime = 5;
    private const float NoDistance = 0.00001f;
    private const float TouchDamage = 20;
    private const float StunTime = 2.5f;
    private const float FlashPower = 0.3f;
    private static readonly Color Ember = new(1, 0.5f, 0);

    public Boss_Radarive? radarive;
    public Vector2 size = Vector2.One;
    public Vector2 offset = Vector2.One;
    public float xPower = 10;
    public Action<Radarive_HellGate>? onClose;
    public Timer closeTimer = new(LifeTime);
    public bool closed;

    public Animator? _animator { get; private set; }

    public void Close()
    {
        closed = true;
        _animator.OrNull()?.SetTrigger(CloseTrigger);
    }

    /// <summary>Open: from now on it pulls half as hard.</summary>
    public void EndCreateAnimation() => xPower /= 2;

    public void EndCloseAnimation()
    {
        SceneObject.Destroy();
        onClose?.Invoke(this);
    }

    protected override void Created() => _animator = Get<Animator>();

    protected override void Tick()
    {
        if (closed)
            return;
        foreach (var collider in Physics.OverlapBox(Position + offset, size, 0, GameLayers.Player).ToArray())
        {
            if (collider.Get<CharacterController2D>() is not { } motor)
                continue;
            var towards = Position - collider.SceneObject.Position;
            var pull = towards.Length() <= NoDistance ? Vector2.Zero : towards.Normalized();
            motor._controller.Move(pull * xPower * Clock.Delta);
        }
        if (closeTimer.Update(Clock.Delta))
            Close();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || other.Get<Creature>() is not { } victim)
            return;
        Feedback.Flash(FlashPower, Ember);
        var boss = radarive.OrNull()?._creature;
        victim.Hit(boss, TouchDamage, Vector2.Zero, Position, "");
        victim.AddCondition<CreatureCondition_Stun>(boss, StunTime);
        Close();
    }
}
