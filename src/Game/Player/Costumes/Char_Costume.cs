namespace Undermaw;

/// <summary>The body that the hero shows. It hears its animator's events, and may bring an ability.</summary>
public sealed class Char_Costume : Component
{
    /// <summary>The costume's ability, on a child of its own: ending it destroys its object.</summary>
    public Player_Accessory? _accessory;

    public AudioClip? landClip;

    [Transient]
    public Player? _player;

    public SpriteRenderer spriteRenderer => Require<SpriteRenderer>();

    public void SetPlayer(Player player)
    {
        _player = player;
        player._characterController2D.dashDelegate += ShowDash;
        player._characterController2D.onGroundedDelegate += SoundLanding;
        player._creature.beHitDelegate_after += ShowHurt;
        _accessory.OrNull()?.SetPlayer(player);
    }

    public void DestroyAbility()
    {
        _accessory.OrNull()?.Destroy();
        _accessory = null;
    }

    public void Footstep()
    {
        if (_player == null || !spriteRenderer.IsEnabled)
            return;
        _player._characterController2D.CreateFootstepFx();
        _player._characterController2D.FootstepAudio();
    }

    public void SetSprite(Sprite sprite) => spriteRenderer.sprite = sprite;

    /// <summary>The frame on which the hero vanishes.</summary>
    public void Teleport()
    {
        if (_player == null)
            return;
        foreach (var part in _player.SceneObject.Children.ToArray())
            part.SetActive(false);
    }

    protected override void Destroyed()
    {
        if (_player == null)
            return;
        _player._characterController2D.dashDelegate -= ShowDash;
        _player._characterController2D.onGroundedDelegate -= SoundLanding;
        _player._creature.beHitDelegate_after -= ShowHurt;
    }

    private void ShowDash() => Require<Animator>().SetTrigger("Dash");

    private void SoundLanding() => SoundManager.PlayFX(landClip);

    private void ShowHurt(Creature? hitter, Creature.HitData hit) => Require<Animator>().SetTrigger("Hurt");
}
