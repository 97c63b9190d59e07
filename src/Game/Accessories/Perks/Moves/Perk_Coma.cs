/*
 * Counts dashes as they begin, notes where each one starts, and looks at the count when a dash
 * ends. Once it reaches dashCount it is reset, and a laser is spawned halfway between start and
 * end, turned along that line.
 */
namespace Undermaw;

/// <summary>Every third dash leaves a streak along its path, which no defence softens.</summary>
public sealed class Perk_Coma : ReversibleAccessory
{
    private const float AllDefense = 100;

    public required Bullet laserPrefab;
    public float damage = 6;
    public int dashCount = 3;

    private int dashCounter;
    private Vector2 dashBeginPos;

    protected override void Attach()
    {
        Motor.dashDelegate += OnBeginDash;
        Motor.dashEndDelegate += OnEndDash;
    }

    protected override void Detach()
    {
        Motor.dashDelegate -= OnBeginDash;
        Motor.dashEndDelegate -= OnEndDash;
    }

    private void OnBeginDash()
    {
        dashCounter++;
        // Overwritten by each dash, so the streak follows only the last one.
        dashBeginPos = Wearer.CenterPosition;
    }

    private void OnEndDash()
    {
        if (dashCounter < dashCount)
            return;
        dashCounter = 0;
        var end = Wearer.CenterPosition;
        var laser = Scene.Spawn(laserPrefab, (dashBeginPos + end) / 2);
        laser.SideWithHero(Wearer);
        laser.SetAngle(Aim.Between(dashBeginPos, end));
        laser.ignoreDefensePercent = AllDefense;
        laser.damage = damage;
        SoundManager.PlayFX(useClip);
    }
}
