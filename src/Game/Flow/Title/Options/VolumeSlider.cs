namespace Undermaw;

/// <summary>Binds the slider on its object to one of the volumes.</summary>
public abstract class VolumeSlider : Component
{
    protected abstract float Volume { get; }

    /// <summary>Shows the stored volume again.</summary>
    public void OnReset()
    {
        if (SoundManager.Exists)
            Require<Slider>().SetWithoutNotify(Volume);
    }

    protected abstract void SetVolume(float volume);

    protected override void Created() => Require<Slider>().onValueChanged.Add(OnValueChanged);

    protected override void Enabled() => OnReset();

    private void OnValueChanged(float volume)
    {
        if (SoundManager.Exists)
            SetVolume(volume);
    }
}
