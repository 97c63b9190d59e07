using System.Text.RegularExpressions;

namespace Undermaw.Tests.Enemies.Elites;

/// <summary>An elite room of the game: a layout in a floor's elite pool, by the spawn ids that its zone summons from.</summary>
public sealed partial record EliteRoom(string Path, int Floor, IReadOnlyList<string> SpawnIds)
{
    private static readonly Lazy<IReadOnlyList<EliteRoom>> rooms = new(Read);

    /// <summary>The first call reads content in a game of its own, so make it before starting one.</summary>
    public static IReadOnlyList<EliteRoom> All() => rooms.Value;

    /// <summary>Every difficulty whose record brings elites, by its id.</summary>
    public static IReadOnlyList<int> EliteDifficulties()
    {
        _ = All();
        return
        [
            .. Resources
                .LoadAll<HardModeData>("HardMode")
                .Where(mode => HardModeInstance.From(mode).elite)
                .Select(mode => mode.id)
                .Order(),
        ];
    }

    private static IReadOnlyList<EliteRoom> Read()
    {
        GameLoop.Start(seed: 1);
        List<EliteRoom> found = [];
        foreach (var path in Resources.List(RoomLayout.Folder))
        {
            if (
                !path.Contains(ProceduralDungeonGenerator.EliteRoomsSuffix)
                || FloorPattern().Match(path) is not { Success: true } floor
            )
                continue;
            var layout = RoomLayout.Load(path[RoomLayout.Folder.Length..]);
            var zone = layout
                .Root.GetElementsByTagName(EliteEnemyZone.ElementName)
                .OfType<System.Xml.XmlElement>()
                .Single();
            found.Add(new(path, int.Parse(floor.Groups[1].Value), [.. EliteEnemyZone.SpawnIdsOf(zone)]));
        }
        return found;
    }

    [GeneratedRegex(@"\[World\](\d+)F_")]
    private static partial Regex FloorPattern();
}
