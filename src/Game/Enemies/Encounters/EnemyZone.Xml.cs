/*
 * Turns a zone into an enemyzone element and back. On import, a vector or reward that reads as
 * null leaves the zone's current value, the phases are replaced, and the seal stones are added to
 * those already listed. Export writes the same attributes and children; seed and
 * isOnlySpawnEnemyzone are not among them.
 */
using System.Xml;
using static Undermaw.EncounterXml;

namespace Undermaw;

public sealed partial class EnemyZone
{
    private const string SealStoneElement = "sealstone";

    public void ImportFromXMLNode(XmlNode node)
    {
        // Stored as the enum's number, so 3 means RightConnected; reordering the members would
        // change what existing files say.
        activateCriteria = (ActivateCriteria)ReadInt(node, "activatecriteria");
        Area.Offset = ReadVector(node, "collideroffset") ?? Area.Offset;
        Area.Size = ReadVector(node, "collidersize") ?? Area.Size;
        reward = ReadFloat(node, "reward") ?? reward;
        rewardPosition = ReadVector(node, "rewardposition") ?? rewardPosition;
        fairyOffset = ReadVector(node, "fairyoffset") ?? fairyOffset;
        spawnPhases = [.. Children(node, PhaseElement).Select(ReadPhase)];
        foreach (var stone in Children(node, SealStoneElement))
            AddSealStone(Utility2D.ParseToVector2(stone.InnerText));
    }

    public XmlNode ExportToXMLNode(XmlDocument document)
    {
        var element = document.CreateElement("enemyzone");
        element.SetAttribute("activatecriteria", Format((int)activateCriteria));
        element.SetAttribute("collideroffset", Format(Area.Offset));
        element.SetAttribute("collidersize", Format(Area.Size));
        element.SetAttribute("reward", Format(reward));
        element.SetAttribute("rewardposition", Format(rewardPosition));
        element.SetAttribute("fairyoffset", Format(fairyOffset));
        foreach (var stone in sealStoneList.Where(stone => stone != null))
            Append(element, SealStoneElement).InnerText = Format(stone.SceneObject.LocalPosition);
        foreach (var phase in spawnPhases)
            WritePhase(element, phase);
        // Created by the document but not yet attached to it; the caller has to append it.
        return element;
    }

    private void AddSealStone(Vector2 localPosition)
    {
        var stone = Scene.Spawn(Resources.Load<SealStone>("Objects/SealStone"), SceneObject);
        // Stays inactive until BeginBattle calls Activate on the listed stones.
        stone.SceneObject.SetActive(false);
        stone.SceneObject.LocalPosition = localPosition;
        sealStoneList.Add(stone);
    }
}
