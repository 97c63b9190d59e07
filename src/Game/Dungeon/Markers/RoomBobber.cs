/*
 * Each time the timer fires, plays the clip and shakes the camera for 0.4 seconds at the set
 * power; other ticks do nothing.
 */
namespace Undermaw;

/// <summary>Gives a room a steady rumble.</summary>
public sealed class RoomBobber : Component
{
    private const float BobSeconds = 0.4f;

    public Timer timer = new(1.2f);
    public float power = 1;
    public required AudioClip audioClip;
    public float volume = 1;

    protected override void Tick()
    {
        if (!timer.Update(Clock.Delta))
            return;
        SoundManager.PlayFX(audioClip, volume);
        GameCamera.Shake(BobSeconds, power);
    }
}
