namespace Undermaw;

public sealed partial class Player
{
    private static readonly Vector2 TownSquare = new(57, 10.5f);
    private static readonly Vector2 TownWestGate = new(3, 3.5f);
    private static readonly Vector2 TownEastGate = new(224.5f, 4);

    /// <summary>The hero's own light, which is lit below ground.</summary>
    public required SceneObject lightObject;

    /// <summary>Puts the hero somewhere with all his company.</summary>
    public override void SetRoomPosition(Vector2 roomPos)
    {
        foreach (var companion in Party.Companions)
            companion.SetRoomPosition(roomPos);
        foreach (var accessory in run.WornAccessories().Where(worn => !worn.attributePlayer))
            accessory.SceneObject.SetParent(SceneObject);
        Position = roomPos;
        SetDownCompany();
        foreach (var ally in allyCreatures)
            ally.OrNull()?.Position = roomPos;
        StopDashing();
    }

    /// <summary>Places the hero in a world that has just loaded. The title and the frame that holds the worlds are none.</summary>
    public void WorldLoaded(string scene)
    {
        if (!scene.Contains("[World]"))
            return;

        Motor.velocity = Vector2.Zero;
        var isTown = scene is SceneNames.Town or SceneNames.TutorialTown;
        lightObject.SetActive(!isTown);
        if (isTown)
            Position = scene == SceneNames.Town ? ArrivalInTown() : TownWestGate;
        else
            EnterDungeon();
    }

    private static Vector2 ArrivalInTown()
    {
        if (Slot.GetValue(ProgressSaveKeys.LastEndingKey, false))
            return TownEastGate;
        return Slot.GetValue(TownManager.NightKey, false) && Slot.GetValue(TownManager.FirstNightKey, false)
            ? TownWestGate
            : TownSquare;
    }

    private void EnterDungeon()
    {
        Game.inDungeon = true;
        Game.inDungeonWithDog |= player2P != null;
        if (UIManager.Exists)
            UIManager.Instance.townObject.SetActive(false);
    }
}
