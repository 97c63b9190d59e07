/*
 * A loaded layout is turned into scene objects here, once SetProceduralDungeon has supplied the
 * node. Furnish seeds the random numbers, connects the sides that have neighbours and picks the
 * layout elements that suit them. Scenery is built first, then encounters, while tiles and picture
 * are filled along the way for later lookups and the minimap. Because the draws follow one seed,
 * the order of the steps is part of the result.
 */
using System.Xml;

namespace Undermaw;

public sealed partial class RoomFromXML
{
    protected override void Furnish(IProceduralDungeon node)
    {
        // Layout is set by LoadMetadata, which therefore has to run before SetProceduralDungeon.
        var layout =
            Layout
            ?? throw new InvalidOperationException($"The room {SceneObject.Name} was bound before it was loaded.");
        // All that follows draws from the node's seed, so that a resumed floor has the same rooms.
        Rng.Seed(node.Seed);
        SceneObject.SetActive(true);
        // Replaces the empty 0 by 0 picture before anything paints on it: the tile builder, the
        // spikes and the passages all share this one.
        picture = new RoomPicture(Width, Height);
        foreach (var side in Sides.All.Where(HasNeighbour))
            Connect(side);

        // Made a list because it is walked twice, for scenery and for encounters.
        var elements = layout.Elements(HasNeighbour).ToList();
        BuildScenery(layout, elements);
        BuildEncounters(elements.Where(element => element.Name == "enemyzone"));
        picture.PaintPassages(this);
    }

    private void BuildScenery(RoomLayout layout, List<XmlElement> elements)
    {
        var layers = new TileLayerBuilder(SceneObject, picture);
        var props = new SceneObject("Prop", SceneObject);
        foreach (var element in elements)
        {
            // Elements of other names are passed over here; enemyzone is among them and is left to
            // BuildEncounters.
            switch (element.Name)
            {
                case "layer" when element.Required("type") == "tile":
                    // Kept in layout order, since GetTile searches from the last layer down and
                    // takes the first tile that is not 0. Wall grids are not kept, so GetTile and
                    // IsRockAt do not know them.
                    tiles.Add(layout.Grid(element));
                    layers.AddTiles(GroupName(element), tiles[^1]);
                    break;
                case "layer" when element.Required("type") == "wall":
                    layers.AddWalls(GroupName(element), layout.Grid(element));
                    break;
                case "props":
                    var group = new SceneObject($"prop_{GroupName(element)}", props);
                    foreach (var prop in element.Children())
                        BuildProp(prop, group);
                    break;
                case "eliteenemyzone":
                    BuildElite(element);
                    break;
                case "npcposition":
                    // Without this element the captive's spot stays at zero, because CaptiveSpot
                    // is never null in this class.
                    npcPosition = LayoutValues.ParseVector(element.InnerText);
                    break;
            }
        }
    }

    private void BuildProp(XmlElement element, SceneObject group)
    {
        // An element without a record, or below a record without a template, is skipped and the
        // rest of the group is still built.
        if (RoomLayout.RecordOf(element) is not { } record)
            return;
        var position = LayoutValues.ParseVector(element.Required("position"));
        var rotation = float.Parse(element.Required("rotation"));
        var template = record.GetPrefab();
        if (template == null)
            return;

        var prop = Scene.Spawn(template, position, rotation, group);
        // The payloads from the layout are imported before the prop meets its room and is
        // initialized with the node.
        HandOverPayloads(element, prop);
        Register(prop, record.propType);
        PropSeed.Give(prop);
        prop.Get<IRoomProp>().OrNull()?.SetRoom(this);
        prop.Get<MapObject>().OrNull()?.Initialize(ProceduralDungeon!);
    }

    /// <summary>
    /// Teleporter and door are only noted here; SetProceduralDungeon binds them after Furnish. If a
    /// layout holds several, the last one counts.
    /// </summary>
    private void Register(SceneObject prop, PropType kind)
    {
        if (kind == PropType.Teleporter)
            teleporter = prop.Get<Teleporter>();
        else if (kind == PropType.Door)
            door = prop.Get<Door>();
        else if (kind == PropType.Spike)
            picture.Paint(prop.Position, RoomPicture.Danger);
    }

    private void BuildEncounters(IEnumerable<XmlElement> elements)
    {
        // A missing type reads as an empty string, and it and any unknown type count as plain. Two
        // plain, three random and one cursed element thus give two plain zones, one of the random
        // ones and one hidden cursed zone.
        var byKind = elements.ToLookup(element =>
            element.GetAttribute("type") is var kind and ("random" or "cursed") ? kind : ""
        );
        foreach (var element in byKind[""])
            BuildEncounter(element);
        // Nothing is drawn when there are no alternatives, and the ones not chosen are never
        // built.
        if (byKind["random"].ToList() is { Count: > 0 } alternatives)
            BuildEncounter(alternatives[Rng.Range(0, alternatives.Count)]);
        // Cursed zones are fully built but switched off, and stay reachable through
        // CursedEnemyZones.
        foreach (var zone in byKind["cursed"].Select(BuildEncounter))
        {
            zone.SceneObject.SetActive(false);
            CursedEnemyZones.Add(zone);
        }
    }

    private EnemyZone BuildEncounter(XmlElement element)
    {
        var zone = CreateZoneObject().Add<EnemyZone>();
        zone.seed = PropSeed.Draw();
        zone.SetRoom(this);
        zone.MakeColliderToFitRoom();
        zone.ImportFromXMLNode(element);
        return zone;
    }

    private void BuildElite(XmlElement element)
    {
        var zone = CreateZoneObject().Add<EliteEnemyZone>();
        zone.SetRoom(this);
        zone.MakeColliderToFitRoom();
        zone.ImportFromXMLNode(element);
    }

    private SceneObject CreateZoneObject()
    {
        var zone = new SceneObject("enemyzone", SceneObject) { Layer = GameLayers.Sensor };
        // The trigger collider is added before the zone component, so it is already there when the
        // caller fits it to the room.
        zone.Add(new BoxCollider { IsTrigger = true });
        return zone;
    }

    private static void HandOverPayloads(XmlElement element, SceneObject prop)
    {
        foreach (var reader in prop.GetAll<IExportableProp>())
        {
            // Payloads are matched by key, the first match winning. A reader without a match keeps
            // the values of its template.
            if (element.Children().FirstOrDefault(payload => payload.Required("key") == reader.GetKey()) is { } match)
                reader.ImportFromString(match.InnerText);
        }
    }

    private static string GroupName(XmlElement element) => $"{element.Required("dir")}_{element.Required("opentype")}";
}
