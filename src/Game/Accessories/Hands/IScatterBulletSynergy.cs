namespace Undermaw;

/// <summary>A weapon that changes its ways while the scattering charm splits its bullets.</summary>
public interface IScatterBulletSynergy
{
    void ScatterBulletActivated(Accessory_ScatterBullet scatter);

    void ScatterBulletInactivated(Accessory_ScatterBullet scatter);
}
