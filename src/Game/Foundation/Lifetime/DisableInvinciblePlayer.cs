namespace Undermaw;

/// <summary>Releases one hold of invincibility on the hero and the dog when it starts.</summary>
[Unplaced("the seal's floor, where Radarive's fall leaves the hero held")]
public sealed class DisableInvinciblePlayer : Component
{
    protected override void Started()
    {
        if (!GameManager.Exists)
            return;
        GameManager.Instance.currentPlayer._creature.MakeInvincible(false);
        GameManager.Instance.DogInPlay.OrNull()?._creature.MakeInvincible(false);
    }
}
