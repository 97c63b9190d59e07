/*
 * Spawns one flying staff per pattern and holds the boss in that pattern for a fixed time.
 * OnPatternStart runs one of the three coroutines, which plays a sound, has MakeStaff set the
 * staff's owner, damage and life, gives it a movement with SetMoveType, waits, and calls
 * EndPattern. From then on the staff moves and removes itself by its own timers.
 */
namespace Undermaw;

// Her three staves. Each pattern lasts as long as its staff lives.
public sealed partial class Boss_Vivid
{
    private const float WindStaffLife = 5;
    private const float MobiusStaffLife = 7;
    private const float SnowStaffLife = 10;
    private const float WindStaffHeight = 3;
    private const float SnowStaffDrop = 8;

    private IEnumerable<Wait> WindStaff()
    {
        SoundManager.PlayFX(windStaffClip);
        if (platforms.Count > 0 && platforms[^1].platforms is { Length: > 0 } newest)
        {
            var ledge = newest[Rng.Range(0, newest.Length)];
            if (ledge != null)
            {
                var staff = MakeStaff(ledge.Position + new Vector2(0, WindStaffHeight), windStaffDamage, WindStaffLife);
                staff.SetMoveType(Vivid_Staff.MoveType.WIND, ledge.SceneObject);
            }
        }
        // The wait and EndPattern stand outside the checks, so with no ledge to aim at the pattern
        // still takes its 5 seconds, without a staff.
        yield return Wait.Seconds(WindStaffLife);
        EndPattern();
    }

    private IEnumerable<Wait> MobiusStaff()
    {
        SoundManager.PlayFX(mobiusStaffClip);
        var staff = MakeStaff(new Vector2(Position.X, CameraY), mobiusStaffDamage, MobiusStaffLife);
        staff.SetMoveType(Vivid_Staff.MoveType.MOBIUS, null);
        yield return Wait.Seconds(MobiusStaffLife);
        EndPattern();
    }

    private IEnumerable<Wait> SnowStaff()
    {
        SoundManager.PlayFX(snowStaffClip);
        // Eight below the camera is also where SnowFrom starts the rise, so the rise begins at the
        // spawn height.
        var staff = MakeStaff(new Vector2(Position.X, CameraY - SnowStaffDrop), snowStaffDamage, SnowStaffLife);
        staff.SetMoveType(Vivid_Staff.MoveType.SNOW, GameCamera.Exists ? GameCamera.Instance.SceneObject : null);
        yield return Wait.Seconds(SnowStaffLife);
        EndPattern();
    }

    private static float CameraY => GameCamera.Exists ? GameCamera.Instance.Position.Y : 0;

    /// <summary>The staff takes its type after its owner, its damage and its life are set.</summary>
    private Vivid_Staff MakeStaff(Vector2 at, float damage, float life)
    {
        var staff = Scene.Spawn(staffPrefab, at, rotation: 0);
        staff.damage = damage;
        staff.vivid = this;
        staff.destroyTimer.time = life;
        return staff;
    }
}
