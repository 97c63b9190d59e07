namespace Undermaw;

/// <summary>On the root of the Slime Maker's hall: the conveyor belts of its lanes, which she speeds up and stops.</summary>
public sealed class SlimeMaker_BeltRoom : Component
{
    public ConveyorPlatform[] belt = [];
}
