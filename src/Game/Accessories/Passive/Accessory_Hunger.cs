/*
 * Grants a move speed module of -10 on attaching, with no Detach of its own.
 */
namespace Undermaw;

/// <summary>Slows the hero down.</summary>
public sealed class Accessory_Hunger : ReversibleAccessory
{
    private const float MoveSpeed = -10;

    protected override void Attach() => Grant(new StatusModule_MoveSpeed(MoveSpeed));
}
