/*
 * Turns waves of enemies into XML elements and back, and lends its reading and formatting of
 * attributes to other encounter code. ReadPhase passes the spawn children of a phase through
 * ReadSpawn, while WritePhase appends a phase element and fills one spawn child for each entry
 * through WriteSpawn. Enemies are held as record ids, looked up both ways in MyEnemySpawnManager,
 * so reading and writing both depend on its records. Numbers are written and parsed in the
 * invariant culture, and most fields left out of an entry fall back to zero when read.
 */
using System.Globalization;
using System.Xml;

namespace Undermaw;

/// <summary>Waves as room files hold them, and the attribute notations that encounters share.</summary>
public static class EncounterXml
{
    public const string PhaseElement = "phase";

    private const string SpawnElement = "spawn";

    /// <summary>Reads a wave. Each entry's enemy is drawn here, so it repeats with the room's seed.</summary>
    public static SpawnPhase ReadPhase(XmlNode phase) =>
        new() { info = [.. Children(phase, SpawnElement).Select(ReadSpawn)] };

    public static void WritePhase(XmlElement parent, SpawnPhase phase)
    {
        var element = Append(parent, PhaseElement);
        foreach (var entry in phase.info)
            WriteSpawn(Append(element, SpawnElement), entry);
    }

    /// <summary>
    /// Looks at direct children only and matches the name with its case; comments and white space
    /// between elements drop out, as their node names differ. The search runs anew each time the
    /// result is enumerated.
    /// </summary>
    public static IEnumerable<XmlNode> Children(XmlNode parent, string name) =>
        parent.ChildNodes.Cast<XmlNode>().Where(child => child.Name == name);

    public static XmlElement Append(XmlElement parent, string name)
    {
        // An element has to be created by the document it will live in, or AppendChild throws.
        var child = parent.OwnerDocument.CreateElement(name);
        parent.AppendChild(child);
        return child;
    }

    /// <summary>
    /// An absent attribute gives 0, but one that is present and not a whole number, such as "1.5",
    /// throws.
    /// </summary>
    public static int ReadInt(XmlNode node, string name) =>
        ReadText(node, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    public static float? ReadFloat(XmlNode node, string name) =>
        ReadText(node, name) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : null;

    public static Vector2? ReadVector(XmlNode node, string name) =>
        ReadText(node, name) is { } text ? Utility2D.ParseToVector2(text) : null;

    public static string Format(float number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The comma parts the two numbers, so neither may use one for its decimals: 1.5 and 2 become
    /// "1.5,2" whatever the system's language.
    /// </summary>
    public static string Format(Vector2 vector) => $"{Format(vector.X)},{Format(vector.Y)}";

    private static string? ReadText(XmlNode node, string name) => node.Attributes?[name]?.Value;

    private static SpawnInfo ReadSpawn(XmlNode node)
    {
        // Also stands in for an absent pos2, which WriteSpawn leaves out unless the type is
        // BETWEEN_FROMTO; both ends are then the same point.
        var position = ReadVector(node, "pos") ?? Vector2.Zero;
        return new SpawnInfo
        {
            positionType = (SpawnInfo.SpawnPositionType)ReadInt(node, "positiontype"),
            spawnLocalPosition = position,
            spawnLocalPosition2 = ReadVector(node, "pos2") ?? position,
            monsterPrefab = ReadText(node, "enemy") is { } ids ? DrawEnemy(ids) : null,
            spawnCount = ReadInt(node, "spawncount"),
            delayTime = ReadFloat(node, "delay") ?? 0,
            leftCriteria = (SpawnInfo.Criteria)ReadInt(node, "leftcriteria"),
            rightCriteria = (SpawnInfo.Criteria)ReadInt(node, "rightcriteria"),
            topCriteria = (SpawnInfo.Criteria)ReadInt(node, "topcriteria"),
            bottomCriteria = (SpawnInfo.Criteria)ReadInt(node, "bottomcriteria"),
        };
    }

    /// <summary>
    /// Draws one id from a list such as "a,b,c"; an id without a record gives null, not an error.
    /// </summary>
    private static SceneObject? DrawEnemy(string ids) =>
        MyEnemySpawnManager.Instance.GetElement(Dice.Pick(ids.Split(',')))?.GetEnemyPrefab();

    private static void WriteSpawn(XmlElement element, SpawnInfo entry)
    {
        element.SetAttribute("positiontype", Format((int)entry.positionType));
        element.SetAttribute("pos", Format(entry.spawnLocalPosition));
        if (entry.positionType == SpawnInfo.SpawnPositionType.BETWEEN_FROMTO)
            element.SetAttribute("pos2", Format(entry.spawnLocalPosition2));
        element.SetAttribute("enemy", SpawnIds(entry));
        WritePositive(element, "spawncount", entry.spawnCount);
        if (entry.muteSpawnSound)
            element.SetAttribute("mute", bool.TrueString);
        WritePositive(element, "delay", entry.delayTime);
        WritePositive(element, "leftcriteria", (int)entry.leftCriteria);
        WritePositive(element, "rightcriteria", (int)entry.rightCriteria);
        WritePositive(element, "topcriteria", (int)entry.topCriteria);
        WritePositive(element, "bottomcriteria", (int)entry.bottomCriteria);
    }

    private static void WritePositive(XmlElement element, string name, float number)
    {
        // Zero can be left out because the readers turn an absent attribute back into 0; a
        // negative number would come back as 0 too.
        if (number > 0)
            element.SetAttribute(name, Format(number));
    }

    private static string SpawnIds(SpawnInfo entry)
    {
        // A RANDOM entry writes all its candidates, of which one is drawn when the wave is next
        // read. Null prefabs and those without a record drop out of the list.
        var enemies =
            entry.spawnType == SpawnInfo.SpawnType.RANDOM ? entry.monstersPrefab : new[] { entry.monsterPrefab };
        return string.Join(',', enemies.OfType<SceneObject>().Select(SpawnId).OfType<string>());
    }

    private static string? SpawnId(SceneObject enemy)
    {
        var record = MyEnemySpawnManager.Instance.GetElementByName(enemy.Name);
        if (record is null)
            Log.Error($"There is no enemy record for {enemy.Name}");
        return record?.ID;
    }
}
