namespace Undermaw;

/// <summary>Dresses a seal stone in the look of the place where it hangs, each time it appears.</summary>
public sealed class SealStoneLook : Component
{
    protected override void Enabled()
    {
        if (ZoneLook.Current is not { } look)
            return;
        if (look.sealStone is { } states && Get<Animator>() is { } animator && animator.States != states)
            animator.States = states;
        if (look.sealLight.A > 0 && Get<Light>() is { } light)
            light.color = look.sealLight;
    }
}
