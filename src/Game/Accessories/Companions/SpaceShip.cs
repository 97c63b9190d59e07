/*
 * Each tick has two parts: while there is a player the ship fills its shot timer and fires when
 * his main hand strikes, then it steers towards a spot beside its target. The aim is taken from
 * the hero's centre to his hand's attack position, not from the ship, so its shots run parallel to
 * his blows. The set effect changes only how fast the shot timer fills, not the flight. The
 * friends' bonus is read from the run at each shot; showing or hiding the aura has no part in the
 * damage.
 */
namespace Undermaw;

/// <summary>A little ship that follows the hero and fires where he strikes; twice as fast while its set holds.</summary>
public sealed class SpaceShip : Player_Accessory, IFriendAccessory
{
    private const float BulletLife = 0.5f;
    private const float SlowingDistance = 1.5f;
    private const float StopDistance = 0.5f;
    private const float NoDistance = 0.00001f;
    private const float MostVelocityChange = 1;
    private const float InSetPace = 2;
    private static readonly Vector2 AuraOffset = new(0, -0.5f);

    public SceneObject? friendAuraFxPrefab;
    public Vector2 targetOffset;
    public float speed = 5;
    public required Bullet bulletPrefab;
    public float bulletInterval = 0.5f;
    public float error = 5;
    public float bulletDamage = 10;
    public float bulletSpeed = 5;

    [Transient]
    public SceneObject? target;

    [Transient]
    public float currentSpeed;

    [Transient]
    public Vector2 velocity;

    [Transient]
    public float bulletTimer;

    [Transient]
    public SpriteRenderer? _spriteRenderer;

    [Transient]
    public float timeMultiflyer = 1;

    private readonly FriendAura aura = new();

    public bool IsActivated => aura.IsOn;

    public SceneObject? friendAuraFxObject => aura.Object;

    public int FriendDamageBonusPercent => player != null ? player.run.FriendDamageBonusPercent : 0;

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        timeMultiflyer = active ? InSetPace : 1;
    }

    public void Activate_FriendDamage() => aura.Show(friendAuraFxPrefab, SceneObject, AuraOffset);

    public void Deactivate_FriendDamage() => aura.Hide();

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void Tick()
    {
        if (player != null)
        {
            target = player.SceneObject;
            // Fills whether or not the hero strikes, so after a pause the first shot goes at once.
            // At the set's pace of 2 the half-second interval passes in a quarter.
            bulletTimer += Clock.Delta * timeMultiflyer;
            var hand = player.CurrentMainHand;
            if (hand != null && (hand.IsAttacking() || hand.preInputAttack) && bulletTimer >= bulletInterval)
            {
                bulletTimer = 0;
                Fire(hand);
            }
        }
        if (target != null)
            Follow(target.Position + targetOffset);
    }

    private void Fire(Character_Hand hand)
    {
        var bullet = Scene.Spawn(bulletPrefab, Position, 0);
        bullet.SetAngle(Utility2D.GetAngleFromVector(hand.attackPosition - player._creature.CenterPosition));
        bullet.SideWithHero(player._creature);
        bullet.destroyTime = BulletLife;
        // With a damage of 10 and friends worth 20 percent, the bonus is 2 and the bullet carries
        // 12.
        var bonus = bulletDamage * FriendDamageBonusPercent / 100;
        bullet.damage = bulletDamage + bonus;
        if (FriendDamageBonusPercent > 0)
            Log.Info($"Space ship: {bonus} more damage from friends");
        bullet.speed = bulletSpeed;
    }

    private void Follow(Vector2 goal)
    {
        var way = goal - Position;
        var distance = way.Length();
        // The further the ship lags, the faster it goes, on top of its own speed: 3 away gives 3 /
        // 1.5 + 5 = 7.
        var pace = distance / SlowingDistance + speed;
        // Dividing by a length of zero would give NaN, which would then spread to the velocity and
        // the position.
        var direction = distance > NoDistance ? way / distance : Vector2.Zero;
        if (way.X != 0 && pace > 0 && _spriteRenderer != null)
            _spriteRenderer.flipX = way.X < 0;
        var wanted = distance < StopDistance ? Vector2.Zero : direction * pace;
        // Each axis changes by at most 1 a tick, whatever Clock.Delta is, so within the stop
        // distance the ship glides to rest.
        velocity = new Vector2(
            Maths.MoveTowards(velocity.X, wanted.X, MostVelocityChange),
            Maths.MoveTowards(velocity.Y, wanted.Y, MostVelocityChange)
        );
        SceneObject.Position += velocity * Clock.Delta;
    }
}
