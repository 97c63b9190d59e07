/*
 * Whenever fxTimer comes round, spawns an image at the wearer's place with the sprite and scale
 * that the hero has at that moment.
 */
namespace Undermaw;

/// <summary>Leaves fading images of the hero behind him.</summary>
public sealed class Accessory_FleetFeet : ReversibleAccessory
{
    public SpriteRenderer? afterImageFxPrefab;
    public Timer fxTimer = new(0.15f);

    protected override void Attach() => SceneObject.LocalPosition = Vector2.Zero;

    protected override void TickWorn()
    {
        // The timer is asked first, so it runs on even while there is no prefab or no sprite to
        // show.
        if (
            !fxTimer.Update(Clock.Delta)
            || afterImageFxPrefab == null
            || Motor._spriteRenderer.OrNull() is not { } shown
        )
            return;
        var image = Scene.Spawn(afterImageFxPrefab, Position, SceneObject.Rotation);
        image.sprite = shown.sprite;
        image.SceneObject.LocalScale = player.SceneObject.LocalScale;
    }
}
