namespace Undermaw;

/// <summary>The burst that a self-propelled bomb of the ruins ends in, and the way those bombs home in.</summary>
public static class Blast
{
    private const int Flashes = 20;

    /// <summary>Below this distance a bomb has nowhere left to steer.</summary>
    public const float Arrived = 1e-5f;

    extension(Creature bomb)
    {
        /// <summary>
        /// Strikes every creature on the hero's layer in the radius, whatever its tag, strews flashes over the disc,
        /// and destroys the bomb.
        /// </summary>
        public void BlowUp(float radius, SceneObject? flashPrefab)
        {
            var at = bomb.Position;
            foreach (var victim in Strikes.Touching(at, radius, GameLayers.Player))
                victim.Hit(
                    bomb,
                    bomb.status.offense,
                    Vector2.Zero,
                    Vector2.Zero,
                    "",
                    ForceMode.Force,
                    Creature.HitType.MELEE
                );
            if (flashPrefab != null)
            {
                for (var flash = 0; flash < Flashes; flash++)
                    Scene.Spawn(flashPrefab, at + Rng.InsideUnitCircle * radius, 0);
            }
            bomb.SceneObject.Destroy();
        }
    }

    /// <summary>Speeds up along the heading, capped, and moves the body by itself.</summary>
    public static Vector2 Home(SceneObject body, Vector2 velocity, Vector2 heading, float acceleration, float maxSpeed)
    {
        velocity += heading * acceleration * Clock.Delta;
        if (velocity.Length() > maxSpeed)
            velocity = velocity.Normalized() * maxSpeed;
        body.Position += velocity * Clock.Delta;
        return velocity;
    }

    public static Vector2 Towards(Vector2 from, Vector2 to)
    {
        var offset = to - from;
        return offset.Length() <= Arrived ? Vector2.Zero : offset.Normalized();
    }
}
