/*
 * Finds the beam's far end in each LateTick, by raycast or at the full maxDistance, then moves the
 * impact effect there and stretches the pictures and the hit area. Ending takes two steps:
 * RequestDestroyBullet stops the hits and starts the fade, and the fading clip calls DestroyLaser,
 * which ends the bullet.
 */
namespace Undermaw;

/// <summary>A beam from its muzzle to the first wall. It fades on the trigger "LoopEnd", and that clip ends it.</summary>
[NeedsAnimationEvents(nameof(DestroyLaser))]
public class Bullet_Laser : Bullet
{
    private const string FadeTrigger = "LoopEnd";

    public float maxDistance;

    /// <summary>Reaches <see cref="maxDistance"/> through any wall.</summary>
    public bool infinityLaser;

    public SceneObject? fireFXPrefab;
    public SceneObject? groundFXPrefab;

    /// <summary>Further pictures that take the beam's size.</summary>
    public List<SpriteRenderer> additionalRenderers = [];

    private SpriteRenderer _spriteRenderer = null!;
    private BoxCollider? _boxCollider2D;
    private SceneObject? muzzleEffect;
    private SceneObject? impactEffect;
    private Vector2 targetPosition;

    public override Vector2 FinalPosition() => targetPosition;

    public override void RequestDestroyBullet()
    {
        // An inactive bullet does not age, so a spent lifetime cannot ask for the end again on
        // every tick.
        Inactivate();
        _animator.OrNull()?.SetTrigger(FadeTrigger);
        muzzleEffect.OrNull()?.Get<Animator>()?.SetTrigger(FadeTrigger);
        impactEffect.OrNull()?.Get<Animator>()?.SetTrigger(FadeTrigger);
    }

    /// <summary>
    /// Goes past RequestDestroyBullet, which would only start the fade again.
    /// </summary>
    public void DestroyLaser() => DestroyBullet();

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Require<SpriteRenderer>();
        _boxCollider2D = Get<BoxCollider>();
        // The beam touches the wall it stops at, and without pierceTile that contact would end it;
        // the count of 0 keeps hits from using it up.
        pierceTile = true;
        pierceTargetCount = 0;
        muzzleEffect = Carry(fireFXPrefab);
        impactEffect = Carry(groundFXPrefab);
    }

    protected override void LateTick()
    {
        var direction = Utility2D.GetVectorFromAngle(MoveAngle);
        var wall = infinityLaser
            ? null
            : Physics.Raycast(Position, direction, maxDistance, GameLayers.Tile | GameLayers.LaserWall);
        targetPosition = wall?.Point ?? Position + Forward * maxDistance;
        if (impactEffect != null)
        {
            impactEffect.Position = targetPosition;
            // The effect faces into the wall; with no wall it keeps its last turn.
            if (wall is { } hit)
                impactEffect.Rotation = Utility2D.GetAngleFromVector(-hit.Normal);
        }
        Stretch(Maths.Ratio(wall?.Distance ?? maxDistance, SceneObject.LocalScale.Y));
    }

    private SceneObject? Carry(SceneObject? effect) =>
        effect != null ? Scene.Spawn(effect, Position, SceneObject.Rotation, SceneObject) : null;

    private void Stretch(float length)
    {
        _spriteRenderer.StretchTo(length);
        // The whole size is copied, so these pictures take the beam's width too.
        foreach (var other in additionalRenderers)
            other.size = _spriteRenderer.size;
        _boxCollider2D.OrNull()?.StretchTo(length);
    }
}
