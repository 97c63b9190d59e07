namespace Undermaw;

/// <summary>Bullets fired at the hero's side, which hurt by their shooter's offense.</summary>
public static class Shots
{
    extension(Creature shooter)
    {
        /// <summary>Makes a bullet and leaves its heading as its template has it.</summary>
        public Bullet MakeBullet(Bullet prefab, Vector2 muzzle, float damageScale = 1)
        {
            var bullet = Scene.Spawn(prefab, muzzle, rotation: 0);
            bullet.TakeSide(shooter, Tags.Player, GameLayers.Player);
            bullet.damage = shooter.status.offense * damageScale;
            return bullet;
        }

        public Bullet Shoot(Bullet prefab, Vector2 muzzle, float angle, float damageScale = 1)
        {
            var bullet = shooter.MakeBullet(prefab, muzzle, damageScale);
            bullet.SetAngle(angle);
            return bullet;
        }

        /// <summary>A bullet for each angle, such as those of <see cref="Aim.Ring"/> or <see cref="Aim.Fan"/>.</summary>
        public void ShootVolley(Bullet prefab, Vector2 muzzle, IEnumerable<float> angles)
        {
            foreach (var angle in angles)
                shooter.Shoot(prefab, muzzle, angle);
        }
    }
}
