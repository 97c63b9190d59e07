/*
 * Walks the room files, loads each as a layout and records against the file whatever sentences
 * `Faults` returns for it. `Faults` judges one layout by itself and keeps no state between calls.
 * It settles first that there is exactly one elite zone, then gathers the faults of its spawn ids,
 * its ground and the named elites' own demands, so one pass can report several.
 */
using System.Xml;

namespace Undermaw;

/// <summary>
/// Proves of every elite room that its spawn names an elite, and that its ground suits every elite: room enough, a solid
/// floor, and a clear circle where the elite appears; then whatever that elite asks of it besides.
/// </summary>
public sealed class EliteRoomRule : ContentRule
{
    public const int LeastWidth = 15;
    public const int LeastHeight = 10;
    public const float SummonClearance = 2;

    public override void Check(CheckedContent content)
    {
        foreach (var file in content.Files.Where(file => file.IsIn(RoomLayout.Folder.TrimEnd('/'))))
        {
            try
            {
                if (Resources.Exists(file.Path))
                    Faults(RoomLayout.Load(file.Path[RoomLayout.Folder.Length..])).ForEach(fault => file.Fault(fault));
            }
            catch (Exception fault) when (fault is FormatException or XmlException)
            {
                // Only malformed content becomes a fault of its file, and the walk goes on; any
                // other exception ends the check.
                file.Fault(fault.Message);
            }
        }
    }

    public static List<string> Faults(RoomLayout layout)
    {
        var zones = layout.Root.GetElementsByTagName(EliteEnemyZone.ElementName).OfType<XmlElement>().ToList();
        if (zones.Count == 0)
            return layout.Path.Contains(ProceduralDungeonGenerator.EliteRoomsSuffix)
                ? ["a room among the elite rooms needs an elite"]
                : [];
        if (zones.Count > 1)
            return ["a room has at most one elite"];

        var zone = zones[0];
        List<string> faults = [];
        var ids = EliteEnemyZone.SpawnIdsOf(zone).ToList();
        if (ids.Count == 0)
            faults.Add("the elite's spawn names no spawn id");
        var elites = new List<EnemyAI_Elite>();
        foreach (var id in ids)
        {
            // One enemy without the elite component rejects its whole record: of two prefabs with
            // one elite, neither is asked for its demands below.
            if (MyEnemySpawnManager.Instance.GetElement(id) is not MyEnemySpawnData record)
                faults.Add($"'{id}' is no spawn id");
            else if (
                record.enemyPrefabList.Select(enemy => enemy.Get<EnemyAI_Elite>()).ToList() is var found
                && found.Contains(null)
            )
                faults.Add($"'{id}' names an enemy that is no elite");
            else
                elites.AddRange(found!);
        }
        // The shape needs a spawn point, so the ground goes unjudged without one, but the id
        // faults found so far are kept.
        if (EliteEnemyZone.SpawnPointOf(zone) is not { } spawn)
            return [.. faults, "the elite has no spawn point"];

        var shape = new EliteRoomShape(layout, new RoomTerrain(layout, _ => true), spawn);
        if (shape.Width < LeastWidth || shape.Height < LeastHeight)
            faults.Add($"an elite's room is at least {LeastWidth} by {LeastHeight}");
        if (!shape.HasSolidFloor)
            faults.Add("an elite's room has no opening in its floor");
        // The circle's lowest point is the spawn itself. With the spawn at height 1.5 on a floor
        // topping out at 1.5, the centre is at 3.5 and the floor exactly 2 away, which `IsFree`
        // lets pass.
        if (!shape.IsFree(spawn + new Vector2(0, SummonClearance), SummonClearance))
            faults.Add($"the elite needs a clear circle of {SummonClearance} above where it appears");
        // Several ids may lead to the same elite, whose faults should be listed once.
        foreach (var elite in elites.Distinct())
            faults.AddRange(elite.RoomFaults(shape).Select(fault => $"{elite.SceneObject.Name}: {fault}"));
        return faults;
    }
}
