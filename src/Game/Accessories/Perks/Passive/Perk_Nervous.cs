/*
 * Grants a reload speed module and listens to the run's clearRoomDelegate while attached, healing
 * 2 each time.
 */
namespace Undermaw;

/// <summary>Faster reloads, and a little health for each cleared room.</summary>
public sealed class Perk_Nervous : ReversibleAccessory
{
    private const float ReloadSpeed = 15;
    private const float HealAmount = 2;

    protected override void Attach()
    {
        Grant(new StatusModule_ReloadSpeed(ReloadSpeed));
        player.run.clearRoomDelegate += OnClearRoom;
    }

    protected override void Detach() => player.run.clearRoomDelegate -= OnClearRoom;

    private void OnClearRoom()
    {
        // A hero who is dead when the room is cleared gets no health.
        if (Wearer.IsAlive)
            Wearer.Heal(HealAmount);
    }
}
