namespace Undermaw;

/// <summary>A heavy rifle: every shot shakes the view and leaves smoke at the muzzle.</summary>
public class Character_Hand_Hecate : Character_Hand
{
    protected const float RecoilSeconds = 0.05f;
    protected const float RecoilPower = 0.15f;

    public SceneObject? fireSmokeFxPrefab;
    public SceneObject? smokePosition;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        Recoil(fireSmokeFxPrefab, smokePosition);
        return base._FireBullet(damage, fromSpeed, toSpeed, angle);
    }

    /// <summary>Shakes the view and puffs smoke where the barrel ends.</summary>
    internal static void Recoil(SceneObject? smoke, SceneObject? at)
    {
        GameCamera.Shake(RecoilSeconds, RecoilPower);
        if (smoke != null && at != null)
            Scene.Spawn(smoke, at.Position, at.Rotation);
    }
}
