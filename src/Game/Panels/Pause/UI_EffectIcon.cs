/*
 * Puts an effect's icon on an image; a null effect leaves the image as it was.
 */
namespace Undermaw;

/// <summary>The picture of an effect.</summary>
public sealed class UI_EffectIcon : UiComponent
{
    public required Image effectIconImage;

    public void Initialize(EffectObject? effect)
    {
        if (effect != null)
            effectIconImage.sprite = effect.icon;
    }
}
