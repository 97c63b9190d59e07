namespace Undermaw;

public sealed partial class Player
{
    private const int RoomSatiety = 2;
    private const int FloorSatiety = 40;
    public const ulong ChefCostume = 18;
    private const int KillsForChefCostume = 300;

    private static readonly Vector2 TownSquare = new(57, 10.5f);
    private static readonly Vector2 TownWestGate = new(3, 3.5f);
    private static readonly Vector2 TownEastGate = new(224.5f, 4);

    /// <summary>The hero's own light, which is lit below ground.</summary>
    public required SceneObject lightObject;

    public Action<IProceduralDungeon>? moveRoomDelegate_Before;
    public Action<IProceduralDungeon>? moveRoomDelegate;
    public Action? markNewRoomDelegate;
    public Action? clearRoomDelegate;
    public Action<int>? MoveFloorDelegate;

    public int itemShopRerollCounter;
    public int itemShopGoldRerollCounter;
    public int foodShopGoldRerollCounter;

    public void MoveRoom_Before(IProceduralDungeon dungeon) => moveRoomDelegate_Before?.Invoke(dungeon);

    public void MoveRoom(IProceduralDungeon dungeon)
    {
        Game.emergencyEscape = false;
        moveRoomDelegate?.Invoke(dungeon);
    }

    /// <summary>The hero enters a room for the first time.</summary>
    public void OnMarkNewRoom()
    {
        UseSatiety(RoomSatiety + satiety_MoveBonus);
        markNewRoomDelegate?.Invoke();
    }

    public void OnClearRoom()
    {
        UseSatiety(RoomSatiety + satiety_ClearBonus);
        clearRoomDelegate?.Invoke();
        if (masterChefCounter >= KillsForChefCostume)
            UnlockCostume(ChefCostume);
        SaveMasterChefCount();
    }

    /// <summary>The hero arrives on a newly made floor. For a restored one there is <see cref="EnterFloor"/>.</summary>
    public void OnMoveFloor(int floor, bool decreaseSatiety)
    {
        if (decreaseSatiety)
        {
            foodShopGoldRerollCounter = itemShopGoldRerollCounter = 0;
            RequestDecreaseSatietyOnMoveFloor(FloorSatiety + satiety_FloorMoveBonus);
        }
        EnterFloor(floor);
    }

    public void EnterFloor(int floor)
    {
        Log.Info($"Enter Floor {floor}");
        MoveFloorDelegate?.Invoke(floor);
    }

    /// <summary>Puts the hero somewhere with all his company.</summary>
    public override void SetRoomPosition(Vector2 roomPos)
    {
        player2P.OrNull()?.Position = roomPos;
        foreach (var accessory in WornAccessories().Where(worn => !worn.attributePlayer))
            accessory.SceneObject.SetParent(SceneObject);
        Position = roomPos;
        SetDownCompany();
        foreach (var ally in allyCreatures)
            ally.OrNull()?.Position = roomPos;
        StopDashing();
    }

    public void WorldLoaded(string scene)
    {
        if (!scene.Contains("[World]"))
        {
            Log.Info($"Player Error : Load invalid SCENE {scene}");
            return;
        }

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
