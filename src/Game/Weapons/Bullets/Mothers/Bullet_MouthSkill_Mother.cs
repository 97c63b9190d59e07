/*
 * Spawns one object each time its timer fires, gives any bullet on it the hero's side and a random
 * angle, and destroys itself after skillCount firings.
 */
namespace Undermaw;

/// <summary>Scatters a few of the hero's bullets around itself, one after another, and vanishes.</summary>
public sealed class Bullet_MouthSkill_Mother : Bullet
{
    public required SceneObject skillPrefab;
    public float skillRangeMin = 1;
    public float skillRangeMax = 1.5f;
    public int skillCount = 3;
    public float skillDelayTime = 0.1f;

    private Timer skillDelay = null!;

    protected override void Created()
    {
        base.Created();
        skillDelay = new Timer(skillDelayTime);
    }

    protected override void Tick()
    {
        base.Tick();
        if (!skillDelay.Update(Clock.Delta))
            return;
        // The range scales a point inside a circle, so it sets no least distance: 0.2 times 1.2
        // lands 0.24 away.
        var point = Position + Rng.InsideUnitCircle * Rng.Range(skillRangeMin, skillRangeMax);
        if (Scene.Spawn(skillPrefab, point, 0).Get<Bullet>() is { } child)
        {
            child.SideWithHero(owner);
            child.SetAngle(Spread.AnyAngle());
        }
        if (skillDelay.activeCount >= skillCount)
            SceneObject.Destroy();
    }
}
