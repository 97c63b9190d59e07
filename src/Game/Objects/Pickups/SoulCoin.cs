namespace Undermaw;

/// <summary>A soul that falls like a coin and waits to be picked up.</summary>
public sealed class SoulCoin : Component
{
    /// <summary>Where the effect of a taken soul shows, from its position.</summary>
    public static readonly Vector2 EffectOffset = new(0, 0.33f);

    private const float PickUpDelay = 0.75f;

    public int soulValue = 10;
    public AudioClip? eatClip;
    public SceneObject? getFXPrefab;

    private bool active;

    public void Activate() => active = true;

    public void DestroyCoin()
    {
        active = false;
        SceneObject.Destroy();
    }

    protected override void Created() => After(PickUpDelay, Activate);

    protected override void Started() => Coin.Toss(Require<CharacterController2D>());

    protected override void TriggerStayed(Collider other)
    {
        if (!active || Party.MemberOf(other) is not { IsDie: false })
            return;
        Feedback.Effect(getFXPrefab, Position + EffectOffset);
        SoundManager.PlayFX(eatClip);
        Party.Run.GetSoul(soulValue);
        DestroyCoin();
    }
}
