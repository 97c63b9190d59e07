/*
 * Adds a timed spark effect to the inherited gatling behaviour. After the base Tick has run, each
 * elapsed timer period spawns one spark near the owner, provided input is held and the charge is
 * full.
 */
namespace Undermaw;

/// <summary>A gatling bow that sheds sparks of moonlight around its owner while it fires.</summary>
public sealed class Character_Hand_MoonStringer : Character_Hand_GatlingGun
{
    private const float SparkHeight = 0.15f;
    private const float NearestSpark = 0.1f;
    private const float FarthestSpark = 0.55f;
    private const float SlowestSpark = 0.85f;
    private const float FastestSpark = 2.5f;

    public SceneObject? attackingFxPrefab;
    public Timer attackingFxTimer = new(0.2f) { resetOnTime = true };

    public Character_Hand_MoonStringer() => walkOnAttack = true;

    protected override void Tick()
    {
        base.Tick();
        // The timer is tested last, so it advances only while firing conditions hold.
        if (!preInputAttack || chargeTimer < chargeTime || !attackingFxTimer.Update(Clock.Delta))
            return;
        if (attackingFxPrefab == null || owner == null)
            return;
        // Scatter reaches at most 0.55 from a point 0.15 above the owner's position.
        var scatter = Rng.InsideUnitCircle * Rng.Range(NearestSpark, FarthestSpark);
        var spark = Scene.Spawn(
            attackingFxPrefab,
            owner.Position + new Vector2(0, SparkHeight) + scatter,
            Rng.Range(0f, 360f)
        );
        if (spark.Get<AutoMover>() is { } mover)
            mover.speed *= Rng.Range(SlowestSpark, FastestSpark);
    }
}
