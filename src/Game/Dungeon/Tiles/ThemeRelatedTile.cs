/*
 * Swaps itself, on creation, for the template that the current dungeon's SmartTileInfo holds for
 * its position.
 */
namespace Undermaw;

/// <summary>A placeholder in a template-built room that turns into the current floor's tile for its place.</summary>
public sealed class ThemeRelatedTile : Component
{
    public TilePosition tilePosition;

    public enum TilePosition
    {
        /// <summary>
        /// The enum's zero value, so a placeholder whose position was not set asks for the blank
        /// template.
        /// </summary>
        BLANK,
        TOPLEFT,
        TOPCENTER,
        TOPRIGHT,
        MIDDLELEFT,
        MIDDLECENTER,
        MIDDLERIGHT,
        BOTTOMLEFT,
        BOTTOMCENTER,
        BOTTOMRIGHT,
        CORNER_TOPLEFT,
        CORNER_TOPRIGHT,
        CORNER_BOTTOMLEFT,
        CORNER_BOTTOMRIGHT,
        THIN_HORIZONTALLEFT,
        THIN_HORIZONTALCENTER,
        THIN_HORIZONTALRIGHT,
        THIN_VERTICALTOP,
        THIN_VERTICALMIDDLE,
        THIN_VERTICALBOTTOM,
    }

    protected override void Created()
    {
        // Null without a dungeon, a tile set or a template; then nothing is spawned, but the
        // placeholder still goes.
        var template = StageManager.CurrentDungeon.OrNull()?.SmartTileInfo?.TemplateFor(tilePosition);
        if (template != null)
            Scene.Spawn(template, Position, SceneObject.Rotation, SceneObject.Parent);
        SceneObject.Destroy();
    }
}
