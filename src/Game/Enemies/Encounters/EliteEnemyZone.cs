using System.Xml;

namespace Undermaw;

// TODO: summoning the elite, its fight and its reward.
/// <summary>The fight of an elite's room.</summary>
public sealed class EliteEnemyZone : Component
{
    public void SetRoom(IRoom room) { }

    public void MakeColliderToFitRoom() { }

    public void ImportFromXMLNode(XmlNode node) { }
}
