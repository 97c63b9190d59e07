namespace Undermaw;

/// <summary>Marks where a room's chest stands, and puts it there when the room is built.</summary>
public sealed class ChestSpawner : Component, IRoomProp
{
    private static readonly Dictionary<Chest.Type, string> Templates = new()
    {
        [Chest.Type.TUTORIAL] = "Chest/TutorialChest",
        [Chest.Type.COMMON] = "Chest/Old/Chest",
        [Chest.Type.BOSS] = "Chest/Chest_Boss",
        [Chest.Type.UNCOMMON] = "Chest/Old/Chest_Uncommon",
        [Chest.Type.RARE] = "Chest/Old/Chest_Rare",
        [Chest.Type.CURSE] = "Chest/Chest_Cursed",
        [Chest.Type.ONLY_COMMON] = "Chest/NormalChest_Common",
        [Chest.Type.ONLY_UNCOMMON] = "Chest/NormalChest_Uncommon",
        [Chest.Type.ONLY_RARE] = "Chest/NormalChest_Rare",
        [Chest.Type.ONLY_LEGEND] = "Chest/NormalChest_Legend",
    };

    /// <summary>Draws the chest's tier by the depth of the floor, in place of <see cref="chestType"/>.</summary>
    public bool isRandom;

    public Chest.Type chestType;

    /// <summary>The encounters that a cursed chest may wake; by default, the room's.</summary>
    public EnemyZone[] cursedEnemyZones = [];

    private IRoom? room;

    public void SetRoom(IRoom room)
    {
        this.room = room;
        var node = room.ProceduralDungeon!;
        // A stream of its own keeps two spawners apart, and leaves the seeds of the props after it alone.
        var random = new RandomStream(Get<PropSeed>()?.Seed ?? node.Seed);
        if (isRandom)
            chestType = DrawTier(random.Value);
        if (!Templates.TryGetValue(chestType, out var path))
            return;

        var chest = Scene.Spawn(Resources.Load<Chest>(path), SceneObject);
        var seed = PropSeed.Give(chest.SceneObject, PropSeed.Draw(random)).Seed;
        chest.parentSpawner = this;
        if (isRandom)
            chest.containExoticStatus = random.Range(0, 10) < 2;
        MarkOnMap(chest, node, isKnown: node.GetChestState($"{seed}") >= 0);
    }

    protected override void Created()
    {
        foreach (var zone in cursedEnemyZones)
            zone.SceneObject.SetActive(false);
    }

    // Not sooner: a room builds its encounters after its props.
    protected override void Started()
    {
        if (cursedEnemyZones.Length == 0 && !room.IsGone())
            cursedEnemyZones = [.. room.CursedEnemyZones];
    }

    /// <summary>Until the hero is back in a resumed room, the map counts its known chests from the save.</summary>
    private static void MarkOnMap(Chest chest, IProceduralDungeon node, bool isKnown)
    {
        if (chest.Get<MapObject>() is not { } marker)
            return;
        marker.Initialize(node);
        if (isKnown)
            marker.DisableMapObject();
    }

    private static Chest.Type DrawTier(float draw)
    {
        var depth = StageManager.CurrentProgress;
        var legend = Maths.Lerp(0.10f, 0.13f, depth);
        var rare = legend + Maths.Lerp(0.20f, 0.30f, depth);
        var uncommon = rare + Maths.Lerp(0.35f, 0.45f, depth);
        return draw <= legend ? Chest.Type.ONLY_LEGEND
            : draw <= rare ? Chest.Type.ONLY_RARE
            : draw <= uncommon ? Chest.Type.ONLY_UNCOMMON
            : Chest.Type.ONLY_COMMON;
    }
}
