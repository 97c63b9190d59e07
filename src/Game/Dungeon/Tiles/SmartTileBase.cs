/*
 * Holds an optional template for each place in a block of ground and finds the one for a given
 * position. ThemeRelatedTile calls TemplateFor on the current dungeon's SmartTileInfo, a subclass
 * that adds nothing, and spawns what it gets. The fields, the enum TilePosition and the switch
 * have to be kept in step by hand.
 */
using static Undermaw.ThemeRelatedTile.TilePosition;

namespace Undermaw;

/// <summary>A template for each place that a tile can have in a block of ground.</summary>
public class SmartTileBase : Asset
{
    /// <summary>
    /// Serves BLANK and also any position that the switch does not list.
    /// </summary>
    public SceneObject? blank;
    public SceneObject? topLeft;
    public SceneObject? topCenter;
    public SceneObject? topRight;
    public SceneObject? middleLeft;
    public SceneObject? middleCenter;
    public SceneObject? middleRight;
    public SceneObject? bottomLeft;
    public SceneObject? bottomCenter;
    public SceneObject? bottomRight;
    public SceneObject? corner_topleft;
    public SceneObject? corner_topRight;
    public SceneObject? corner_bottomLeft;
    public SceneObject? corner_bottomRight;
    public SceneObject? thin_HorizontalLeft;
    public SceneObject? thin_HorizontalCenter;
    public SceneObject? thin_HorizontalRight;
    public SceneObject? thin_VerticalTop;
    public SceneObject? thin_VerticalMiddle;
    public SceneObject? thin_VerticalBottom;

    /// <summary>
    /// Returns null when the field for the position is unset; there is no fallback to another
    /// template. A new enum member without an arm here yields the blank template and raises no
    /// error.
    /// </summary>
    public SceneObject? TemplateFor(ThemeRelatedTile.TilePosition position) =>
        position switch
        {
            TOPLEFT => topLeft,
            TOPCENTER => topCenter,
            TOPRIGHT => topRight,
            MIDDLELEFT => middleLeft,
            MIDDLECENTER => middleCenter,
            MIDDLERIGHT => middleRight,
            BOTTOMLEFT => bottomLeft,
            BOTTOMCENTER => bottomCenter,
            BOTTOMRIGHT => bottomRight,
            CORNER_TOPLEFT => corner_topleft,
            CORNER_TOPRIGHT => corner_topRight,
            CORNER_BOTTOMLEFT => corner_bottomLeft,
            CORNER_BOTTOMRIGHT => corner_bottomRight,
            THIN_HORIZONTALLEFT => thin_HorizontalLeft,
            THIN_HORIZONTALCENTER => thin_HorizontalCenter,
            THIN_HORIZONTALRIGHT => thin_HorizontalRight,
            THIN_VERTICALTOP => thin_VerticalTop,
            THIN_VERTICALMIDDLE => thin_VerticalMiddle,
            THIN_VERTICALBOTTOM => thin_VerticalBottom,
            _ => blank,
        };
}
