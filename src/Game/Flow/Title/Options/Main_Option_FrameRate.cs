namespace Undermaw;

/// <summary>Picks how many frames a second are drawn, and applies it at once.</summary>
public sealed class Main_Option_FrameRate : OptionPicker
{
    private static readonly int[] frames = [0, 30, 50, 60, 80, 120, 144, 160, 240];

    public required Text curResText;

    private int? shownRate;

    private static int StoredIndex => Math.Max(0, Array.IndexOf(frames, DeviceSettings.TargetFrameRate));

    public void SetValue(int index) => Screen.TargetFrameRate = DeviceSettings.TargetFrameRate = frames[index];

    protected override void Step(int by) => SetValue(Maths.Clamp(StoredIndex + by, 0, frames.Length - 1));

    // It follows the stored value, which a reset of all settings changes too.
    protected override void Refresh()
    {
        base.Refresh();
        if (shownRate == frames[StoredIndex])
            return;
        shownRate = frames[StoredIndex];
        curResText.text = shownRate == 0 ? "X" : $"{shownRate}";
    }
}
