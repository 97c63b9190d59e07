/*
 * Ties the slider that VolumeSlider drives to the sound manager's music volume, both ways.
 */
namespace Undermaw;

/// <summary>The volume of the music.</summary>
public sealed class Main_Option_BGMSlider : VolumeSlider
{
    protected override float Volume => SoundManager.Instance.BGMVolume;

    protected override void SetVolume(float volume) => SoundManager.Instance.BGMVolume = volume;
}
