namespace Undermaw.Workbench;

/// <summary>Goes up to the dungeon master once the heart's keeper is sealed, to take his offer of the way home.</summary>
public sealed class AskTheWayOut(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) => thing is Zevoze_DungeonMasterObj;
}
