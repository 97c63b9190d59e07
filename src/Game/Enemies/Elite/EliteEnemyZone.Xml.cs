/*
 * Reads an elite's zone from its XML element and writes it back, and answers two questions about
 * such an element without building a zone. An import takes the collider, the reward and the chest
 * from attributes, then goes through the children, which add seal stones or name the elite and its
 * place. The zone holds one elite and one spawn point, so later spawns overwrite earlier ones.
 * Points go through ParsePoint, and a bad one stops the import midway with an exception.
 */
using System.Globalization;
using System.Xml;

namespace Undermaw;

public sealed partial class EliteEnemyZone
{
    /// <summary>The elite's tune comes in over the floor's, which takes over again at the clear.</summary>
    private const int EliteMusicLayer = 1;

    private const string SealStoneElement = "sealstone";
    private const string SpawnElement = "spawn";

    /// <summary>The spawn ids that an element's elite is drawn from, for the checks of content.</summary>
    public static IEnumerable<string> SpawnIdsOf(XmlNode element) =>
        element
            .ChildNodes.OfType<XmlElement>()
            .Where(child => child.Name == EncounterXml.PhaseElement)
            .SelectMany(phase => phase.ChildNodes.OfType<XmlElement>())
            .SelectMany(spawn => spawn.GetAttribute("enemy").Split(',', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Where an element's elite appears, from the zone, which stands at the room's corner.</summary>
    public static Vector2? SpawnPointOf(XmlNode element) =>
        element
            .ChildNodes.OfType<XmlElement>()
            .Where(child => child.Name == EncounterXml.PhaseElement)
            .SelectMany(phase => phase.ChildNodes.OfType<XmlElement>())
            .Select(spawn => (Vector2?)ParsePoint(spawn.GetAttribute("pos")))
            .LastOrDefault();

    /// <exception cref="FormatException">A spawn without a point, a point that is not two numbers, or a chest that does not load.</exception>
    public void ImportFromXMLNode(XmlNode node)
    {
        // SetRoom looks the collider up too, but an import does not depend on it having run.
        if (_boxCollider2D == null)
            _boxCollider2D = Get<BoxCollider>();
        if (node is not XmlElement element)
            return;
        if (_boxCollider2D != null)
        {
            if (element.HasAttribute("collideroffset"))
                _boxCollider2D.Offset = ParsePoint(element.GetAttribute("collideroffset"));
            if (element.HasAttribute("collidersize"))
                _boxCollider2D.Size = ParsePoint(element.GetAttribute("collidersize"));
        }
        // A missing attribute puts the reward at the zone's own position, while a missing
        // chestprefab keeps the chest already set.
        rewardPosition = element.HasAttribute("rewardposition")
            ? ParsePoint(element.GetAttribute("rewardposition"))
            : Vector2.Zero;
        if (element.HasAttribute("chestprefab"))
        {
            var path = ChestFolder + element.GetAttribute("chestprefab");
            chestPrefab = Resources.Find<Chest>(path).OrNull() ?? throw new FormatException($"no chest {path}");
        }

        foreach (var child in element.ChildNodes.OfType<XmlElement>())
        {
            if (child.Name == SealStoneElement)
                AddSealStone(ParsePoint(child.InnerText));
            else if (child.Name == EncounterXml.PhaseElement)
                ReadSpawns(child);
        }
    }

    /// <summary>
    /// Writes one phase with one spawn, which names the elite in use and not the list of ids it was
    /// drawn from. Stones that are gone are left out.
    /// </summary>
    public XmlNode ExportToXMLNode(XmlDocument document)
    {
        var element = document.CreateElement(ElementName);
        if (_boxCollider2D != null)
        {
            element.SetAttribute("collideroffset", EncounterXml.Format(_boxCollider2D.Offset));
            element.SetAttribute("collidersize", EncounterXml.Format(_boxCollider2D.Size));
        }
        element.SetAttribute("rewardposition", EncounterXml.Format(rewardPosition));
        element.SetAttribute("chestprefab", chestPrefab.OrNull()?.SceneObject.Name ?? "");
        foreach (var stone in sealStoneList.Where(stone => !stone.IsGone()))
            EncounterXml.Append(element, SealStoneElement).InnerText = EncounterXml.Format(
                stone.SceneObject.LocalPosition
            );
        var spawn = EncounterXml.Append(EncounterXml.Append(element, EncounterXml.PhaseElement), SpawnElement);
        spawn.SetAttribute("pos", EncounterXml.Format(spawnPosition));
        spawn.SetAttribute("enemy", SpawnIdOf(eliteEnemyPrefab));
        return element;
    }

    /// <summary>
    /// The stone hangs under the zone and stays inactive until the fight begins. One without a
    /// SealStone is spawned but not listed, so the zone does not steer it afterwards.
    /// </summary>
    private void AddSealStone(Vector2 local)
    {
        var stone = Scene.Spawn(Resources.Load<SceneObject>(SealStonePath), Position + local, rotation: 0, SceneObject);
        stone.SetActive(false);
        stone.LocalPosition = local;
        if (stone.Get<SealStone>() is { } seal)
            sealStoneList.Add(seal);
    }

    private void ReadSpawns(XmlElement phase)
    {
        foreach (var spawn in phase.ChildNodes.OfType<XmlElement>())
        {
            // The point is set before the enemy is looked at, so a spawn with an empty enemy list
            // still moves the elite's place and keeps the elite found so far.
            spawnPosition = ParsePoint(
                spawn.HasAttribute("pos") ? spawn.GetAttribute("pos") : throw new FormatException("a spawn without pos")
            );
            if (spawn.GetAttribute("enemy").Split(',') is not { Length: > 0 } ids || spawn.GetAttribute("enemy") == "")
                continue;
            // Draws a place in the list, so in "a,a,b" the id a holds two of the three places.
            var id = ids[Rng.Range(0, ids.Length)];
            // An id without a record or prefab leaves the elite as it was and raises no error
            // here.
            if (MyEnemySpawnManager.Instance.GetElement(id)?.GetEnemyPrefab().OrNull() is { } template)
                eliteEnemyPrefab = template.Get<EnemyAI_Elite>();
        }
    }

    /// <summary>
    /// The zone keeps no id, so it is looked up by the name of the elite's scene object. With no
    /// elite, or no record for it, the result is empty.
    /// </summary>
    private static string SpawnIdOf(EnemyAI_Elite? elite)
    {
        if (elite == null)
            return "";
        if (MyEnemySpawnManager.Instance.GetElementByName(elite.SceneObject.Name) is { } record)
            return record.ID;
        Log.Error($"There is no enemy record for {elite.SceneObject.Name}");
        return "";
    }

    /// <summary>
    /// Reads "x,y" with a dot as the decimal mark whatever the system's language: "1.5,-2" gives
    /// (1.5, -2). Parts after the second are ignored. An empty text splits into one part and so
    /// throws.
    /// </summary>
    private static Vector2 ParsePoint(string text)
    {
        var parts = text.Split(',');
        if (
            parts.Length < 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        )
            throw new FormatException($"'{text}' is not a point");
        return new Vector2(x, y);
    }
}
