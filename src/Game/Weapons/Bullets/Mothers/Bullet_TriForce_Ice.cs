/*
 * Ends as a plain bullet does, then spawns a random number of splinters in a fan around its own
 * rotation.
 */
namespace Undermaw;

/// <summary>An icicle that shatters into splinters, which fly on past where it ended.</summary>
public sealed class Bullet_TriForce_Ice : Bullet
{
    private const float FanAngle = 60;
    private const float GreatestExtraSpeed = 8;

    public required Bullet[] FragmentPrefabs;
    public float fragmentDamagePercent = 0.3f;
    public int fragmentMinValue;
    public int fragmentMaxValue;

    protected override void End()
    {
        base.End();
        // The upper bound is left out of the draw, hence the + 1: 2 and 4 give two, three or four
        // splinters.
        for (var left = Rng.Range(fragmentMinValue, fragmentMaxValue + 1); left > 0; left--)
        {
            var fragment = SpawnChild(FragmentPrefabs[Rng.Range(0, FragmentPrefabs.Length)], Position);
            fragment.damage = damage * fragmentDamagePercent;
            fragment.SetAngle(SceneObject.Rotation + Spread.Within(FanAngle));
            // A fromSpeed of 10 gives between 10 and 18, which strings the splinters out.
            fragment.speed = fragment.fromSpeed + Rng.Range(0, GreatestExtraSpeed);
        }
    }
}
