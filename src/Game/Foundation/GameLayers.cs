namespace Undermaw;

/// <summary>The layers declared in Settings/Layers. Each serves as an object's layer and as a mask; join them with |.</summary>
public static class GameLayers
{
    public static NamedLayer Default => Layers.Named("Default");
    public static NamedLayer Player => Layers.Named("Player");
    public static NamedLayer Enemy => Layers.Named("Enemy");
    public static NamedLayer Prop => Layers.Named("Prop");
    public static NamedLayer Bullet => Layers.Named("Bullet");
    public static NamedLayer Sensor => Layers.Named("Sensor");
    public static NamedLayer Pickup => Layers.Named("Pickup");
    public static NamedLayer Coin => Layers.Named("Coin");
    public static NamedLayer Corpse => Layers.Named("Corpse");
    public static NamedLayer Debris => Layers.Named("Debris");
    public static NamedLayer Tile => Layers.Named("Tile");
    public static NamedLayer OneWay => Layers.Named("Tile_OneWay");
    public static NamedLayer SkeletonKingTile => Layers.Named("SkeletonKingTile");
    public static NamedLayer LaserWall => Layers.Named("LaserWall");

    /// <summary>The walls of Radarive's halls that her wall smash lands her on; they stop nothing else.</summary>
    public const string RadariveWallSmashZoneName = "Radarive_WallSmashZone";

    public static NamedLayer RadariveWallSmashZone => Layers.Named(RadariveWallSmashZoneName);
    public static NamedLayer Wall => Layers.Named("Wall");
    public static NamedLayer LightIgnore => Layers.Named("LightIgnore");

    /// <summary>All that can be stood on: tiles and one-way platforms.</summary>
    public static LayerMask Ground => Tile | OneWay;
}
