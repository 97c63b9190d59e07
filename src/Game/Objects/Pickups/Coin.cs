namespace Undermaw;

/// <summary>A coin or a bullion from the effect pool. It bursts out, settles, and pays whoever of the party touches it.</summary>
public sealed class Coin : Component
{
    private const int MostCoins = 50;
    private const float PickUpDelay = 0.5f;
    private const float FollowSpeed = 17.5f;

    private static readonly PerGame<List<Coin>> coinQueue = new(() => []);

    public int goldValue = 10;
    public AudioClip? eatClip;

    /// <summary>For this long after bursting out, touching a wall means that it was made inside one.</summary>
    public Timer checkTimer = new(0.1f);

    private SceneObject? target;
    private DelayedCall? activation;
    private bool checkTile;
    private float gravityScale;

    /// <summary>Whether it can be collected.</summary>
    public bool IsActive { get; private set; }

    private CharacterController2D Motor => Require<CharacterController2D>();

    /// <summary>The push with which coins of every kind burst out.</summary>
    public static void Toss(CharacterController2D motor) =>
        motor.AddForce(new Vector2(Rng.Range(-9f, 9f), Rng.Range(5f, 11f)), ForceMode.Impulse);

    /// <summary>Puts away the oldest coin.</summary>
    public static void RemoveFirst() => coinQueue.Value.FirstOrDefault().OrNull()?.DestroyCoin();

    public void Initialize()
    {
        FollowTarget(null);
        (IsActive, checkTile) = (false, true);
        checkTimer.SetTimer(0);
        Motor.velocity = Vector2.Zero;
        Toss(Motor);
        activation?.Cancel();
        activation = After(PickUpDelay, Activate);
    }

    /// <summary>Flies to an object, or with none falls again.</summary>
    public void FollowTarget(SceneObject? magnet)
    {
        target = magnet;
        Motor.gravityScale = magnet != null ? 0 : gravityScale;
        if (magnet != null)
            Motor.velocity = Vector2.Zero;
    }

    public void Activate() => IsActive = true;

    /// <summary>Returns it to its pool.</summary>
    public void DestroyCoin() => SceneObject.SetActive(false);

    protected override void Created()
    {
        gravityScale = Motor.gravityScale;
        if (coinQueue.Value.Count > MostCoins)
            RemoveFirst();
        coinQueue.Value.Add(this);
    }

    protected override void Started()
    {
        if (IsInRock())
            DestroyCoin();
    }

    protected override void Destroyed() => coinQueue.Value.Remove(this);

    protected override void Tick()
    {
        if (target != null)
            Position = Position.MovedTowards(target.Position + Party.Waist, FollowSpeed * Clock.Delta);
        checkTile = checkTile && !checkTimer.Update(Clock.Delta);
    }

    protected override void TriggerStayed(Collider other)
    {
        if (checkTile && other.SceneObject.Tag == Tags.Tile)
            DestroyCoin();
        else if (IsActive && Party.MemberOf(other) is { IsDie: false })
            Collect();
    }

    /// <summary>Deep rock has no collider that it could touch.</summary>
    private bool IsInRock() => RoomRock.Holds(Position);

    private void Collect()
    {
        var value = goldValue + Party.Run.coinBonus;
        WorldUIManager.Instance.GainedGold(Party.Leader._creature, value);
        SoundManager.PlayFX(eatClip);
        Party.Run.AddMoney(value, false);
        DestroyCoin();
    }
}
