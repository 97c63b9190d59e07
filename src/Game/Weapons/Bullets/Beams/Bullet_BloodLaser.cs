/*
 * Measures on every tick how far the first tile ahead lies, and fits the picture, the hit area and
 * the hit effect's place to that length. A timer runs beside this and, when it is up, triggers the
 * closing clips once. The measuring goes on while they play.
 */
namespace Undermaw;

/// <summary>A charged beam that lasts as long as its charge allows, and then plays "End".</summary>
public sealed class Bullet_BloodLaser : Bullet
{
    private const float LongestReach = 15;
    private const float LeastCharge = 0.1f;

    public float bloodLaserActiveTime = 2;
    public SceneObject? bloodShootFX;
    public SceneObject? bloodHitFX;

    private SpriteRenderer picture = null!;
    private BoxCollider boxCollider = null!;
    private float bloodLaserActiveTimer;
    private bool endAni;

    public void LaserUpdate(float length)
    {
        // The length comes in world units but the sizes are local: 10 at scale 2 becomes 5.
        var localLength = Maths.Ratio(length, SceneObject.LocalScale.X);
        if (bloodHitFX != null)
            bloodHitFX.LocalPosition = new Vector2(0, localLength);
        picture.StretchTo(localLength);
        boxCollider.StretchTo(localLength);
    }

    public void AnimationLoopEnd()
    {
        endAni = true;
        foreach (var part in (SceneObject?[])[SceneObject, bloodShootFX, bloodHitFX])
            part.OrNull()?.Get<Animator>()?.SetTrigger("End");
    }

    protected override void Created()
    {
        base.Created();
        picture = Require<SpriteRenderer>();
        boxCollider = Require<BoxCollider>();
        picture.StretchTo(0);
    }

    protected override void Tick()
    {
        base.Tick();
        LaserUpdate(Physics.Raycast(Position, Forward, LongestReach, GameLayers.Tile)?.Distance ?? LongestReach);
        bloodLaserActiveTimer += Clock.Delta;
        // A charge of 0.5 gives half of bloodLaserActiveTime, 1 second by default; anything below
        // 0.1 counts as 0.1, or 0.2 seconds.
        if (!endAni && bloodLaserActiveTimer >= bloodLaserActiveTime * Maths.Clamp(chargePowerRate, LeastCharge, 1))
            AnimationLoopEnd();
    }
}
