namespace Undermaw;

/// <summary>
/// What a place shows beyond its rock: the seal stone that hangs over its fights, and the line of light that keeps its
/// enemies from sinking into its walls. A room's theme names it, for the check, and so does its floor, for play.
/// </summary>
public sealed class ZoneLook : Asset
{
    /// <summary>The seal stone's states here; the stone keeps its own while this is unset.</summary>
    public AnimatorController? sealStone;

    /// <summary>The colour of the seal stone's light here; clear keeps its own.</summary>
    public Color sealLight = Color.Clear;

    /// <summary>A line drawn around every enemy here, outside its own dark outline; clear for none.</summary>
    public Color enemyRim = Color.Clear;

    /// <summary>The look of the floor being played; null outside a run and on floors without one.</summary>
    public static ZoneLook? Current =>
        (StageManager.CurrentDungeon as Component).OrNull()?.Get<ZoneDress>().OrNull()?.look;
}
