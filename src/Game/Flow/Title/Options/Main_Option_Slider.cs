namespace Undermaw;

/// <summary>A row of the options that hands left and right to its slider.</summary>
public sealed class Main_Option_Slider : Selectable
{
    public required Slider slider;

    public void OnReset() => slider.Get<VolumeSlider>()?.OnReset();

    public override void OnMove(UiDirection direction)
    {
        if (direction is UiDirection.Left or UiDirection.Right)
            slider.OnMove(direction);
        else
            base.OnMove(direction);
    }
}
