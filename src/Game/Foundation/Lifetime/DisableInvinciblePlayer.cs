namespace Undermaw;

/// <summary>
/// Releases one hold of invincibility on the hero and the dog when it starts: on the heart's first stair, the hold
/// that Radarive's fall put on them, for the roads that go on below her.
/// </summary>
public sealed class DisableInvinciblePlayer : Component
{
    protected override void Started()
    {
        if (!GameManager.Exists)
            return;
        Party.MakeInvincible(false);
    }
}
