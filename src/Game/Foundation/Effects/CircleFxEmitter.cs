/*
 * Spawns two effects whenever its timer fires, each at its own random spot.
 */
namespace Undermaw;

/// <summary>Keeps spawning effects on a circle around itself.</summary>
public sealed class CircleFxEmitter : Component
{
    private const int EffectsAtOnce = 2;

    public required SceneObject fxPrefab;
    public float radius = 1;
    public Timer timer = new(0.1f);
    public Space spaceType;

    protected override void Tick()
    {
        if (!timer.Update(Clock.Delta))
            return;
        for (var i = 0; i < EffectsAtOnce; i++)
        {
            // Normalizing pushes the random point out to the rim, so radius is the exact distance
            // and not a maximum.
            var place = Position + Rng.Cosmetic.InsideUnitCircle.Normalized() * radius;
            Scene.Spawn(fxPrefab, place, rotation: 0, spaceType == Space.Self ? SceneObject : null);
        }
    }
}
