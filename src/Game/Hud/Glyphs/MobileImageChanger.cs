namespace Undermaw;

/// <summary>Shows another picture while the touch controls are in use.</summary>
public sealed class MobileImageChanger : TouchModeFollower
{
    public required Image image;
    public required Sprite mobileImage;

    private Sprite? originalImage;

    protected override void Created() => originalImage = image.sprite;

    protected override void OnChangeTouchPadState(bool usesTouch) =>
        image.sprite = usesTouch ? mobileImage : originalImage;
}
