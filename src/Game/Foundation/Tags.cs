/*
 * Holds tag texts as compile-time constants, so a misspelt name fails to build where a misspelt
 * literal would just match nothing, and code in another assembly keeps the old text until it is
 * rebuilt.
 */
namespace Undermaw;

/// <summary>The tags of scene objects, as declared in Settings/Layers.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerCopiedCollider = "PlayerCopiedCollider";
    public const string Enemy = "Enemy";
    public const string Prop = "Prop";
    public const string Object = "Object";
    public const string Bullet = "Bullet";
    public const string StickyBomb = "StickyBomb";
    public const string Tile = "Tile";
    public const string InvisibleTile = "InvisibleTile";
    public const string OnewayPlatform = "OnewayPlatform";
    public const string Wall = "Wall";
    public const string Builder = "Builder";
    public const string DungeonEntrance = "DungeonEntrance";
    /// <summary>
    /// The text, not the C# name, has to agree with the declared tag: here it has an underscore
    /// that the name lacks.
    /// </summary>
    public const string NpcRescuable = "NPC_Rescuable";
    public const string SkeletonKingTile = "SkeletonKing_Tile";
    public const string SlimeMakerBawlBlocker = "SlimeMaker_BawlBlocker";
    public const string SlimeMakerRainBlocker = "SlimeMaker_RainBlocker";
    public const string RuriruviIciclePoint = "Ruriruvi_IciclePoint";
    /// <summary>
    /// No underscore here, unlike Ruriruvi_IciclePoint above, so a text can't be worked out from
    /// its constant's name.
    /// </summary>
    public const string SnakeSummonPoint = "SnakeSummonPoint";
    public const string DiduzEnvironment = "Diduz_Environment";
    public const string VividEnvironment = "Vivid_Environment";
    public const string RadariveTape = "Radarive_Tape";
    public const string RadariveVividObj = "Radarive_VividObj";
}
