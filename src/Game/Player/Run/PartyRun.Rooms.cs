namespace Undermaw;

// What entering, clearing and leaving rooms and floors costs the run, and who is told of it.
public sealed partial class PartyRun
{
    private const int RoomSatiety = 2;
    private const int FloorSatiety = 40;
    public const ulong ChefCostume = 18;
    private const int KillsForChefCostume = 300;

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
        rules.OnClearRoom(this);
        if (masterChefCounter >= KillsForChefCostume)
            Player.UnlockCostume(ChefCostume);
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
}
