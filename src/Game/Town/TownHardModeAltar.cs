namespace Undermaw;

// TODO: the choice of difficulty, and the keys that follow the hero.
/// <summary>The altar in town at which the hero picks a harder dungeon.</summary>
[Unplaced("the harder difficulties")]
public sealed class TownHardModeAltar : Component
{
    public void InativateAllDungeonKey() { }

    public void ReActivateDungeonKeys() { }
}
