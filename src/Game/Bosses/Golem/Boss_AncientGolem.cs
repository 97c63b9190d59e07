namespace Undermaw;

/// <summary>
/// The Ancient Golem: a body too vast to hurt, fought through three pairs of hands that come one pair at a time, while
/// its head drops meteors from the far dark. The bar shows the pair in play, a thousand a hand; the pairs already broken
/// keep smashing and firing. He draws no patterns: five timers hand out the orders.
/// </summary>
public sealed class Boss_AncientGolem : BossBasic
{
    private const float PairBar = 2000;
    private const float HandBar = 1000;
    private const float HeadShake = 0.25f;
    private const float HeadShakePower = 0.3f;
    private const float SecondSmash = 4;
    private const float ThirdSmash = 6;
    private const float ThirdLaser = 5;
    private const float QuakeDelay = 2;
    private const float QuakeTime = 5;
    private const float QuakePower = 0.5f;
    private const float AfterFlash = 2;
    private const string KillerName = "Player";
    private const int Hands = 6;

    public required AncientGolem_Head head;
    public AncientGolem_Hand[] hands = [];

    public Timer smashTimer = new(2.5f);
    public Timer laserTimer = new(4);
    public Timer bulletsTimer = new(4);
    public Timer magmaSurfTimer = new(6);
    public Timer headAttackTimer = new(3);

    /// <summary>His first pair of hands has come: the fight's first phase has begun in earnest.</summary>
    public bool HasRaisedHands { get; private set; }

    public float smashDamage = 10;
    public float laserDamage = 15;
    public float bulletDamage = 12;
    public float magmaSurfDamage = 15;
    public float meteorDamage = 15;

    public AudioClip? nextPhaseClip;

    [Transient]
    public AncientGolem_Enviroment? envyroment;

    public AncientGolem_Enviroment? Envyroment => envyroment;

    /// <summary>He draws none: the framework's loop starts one empty pattern, which nothing ends.</summary>
    public override IReadOnlyList<int> PatternNumbers => [];

    protected override void Created()
    {
        base.Created();
        BossPhases.ByRule(this, Hands / 2);
        // A second request: the one that the framework lifts when the fight opens leaves him still out of reach.
        _creature.MakeInvincible(true);
        head.parentGolem = this;
        if (GameCamera.Exists)
            head.SceneObject.SetParent(GameCamera.Instance.SceneObject);
        head.SceneObject.SetActive(false);
        foreach (var hand in hands)
        {
            hand.parentGolem = this;
            hand.SceneObject.SetParent(SceneObject.Parent);
            hand.SceneObject.SetActive(false);
        }
    }

    public override void BeginEnter()
    {
        base.BeginEnter();
        _creature.status.bonusHPRatio = 0;
        envyroment = FindEnvironment();
        head.SceneObject.SetActive(true);
        head.OnEnter();
        foreach (var hand in hands)
        {
            hand.SceneObject.SetActive(true);
            hand._creature.MakeInvincible(true);
            hand.SceneObject.SetActive(false);
        }
        Unguard(0);
        Unguard(1);
    }

    protected override void Tick()
    {
        base.Tick();
        if (isEntered && isReadyForBattle && !isDie && hands.Length == Hands)
            Fight();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        foreach (var hand in hands)
            hand.Stop();
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.Seconds(QuakeDelay);
        GameCamera.Shake(QuakeTime, QuakePower);
        foreach (var hand in hands)
            hand.explode = true;
        yield return Wait.Seconds(QuakeTime);
        foreach (var hand in hands)
            hand.SceneObject.SetActive(false);
        Feedback.Flash();
        head.OnExit();
        yield return Wait.Seconds(AfterFlash);
    }

    protected override void OnClear()
    {
        base.OnClear();
        if (envyroment == null)
            envyroment = FindEnvironment();
        envyroment.OrNull()?.Clear();
    }

    // The head hangs under the camera, out of the room, so the room's end does not take it along.
    protected override void OnBossDestroyed() => head.OrNull()?.SceneObject.Destroy();

    private AncientGolem_Enviroment? FindEnvironment() => bossEnterTrigger.OrNull()?.Get<AncientGolem_Enviroment>();

    private void Fight()
    {
        if (headAttackTimer.Update(Clock.Delta))
        {
            GameCamera.Shake(HeadShake, HeadShakePower);
            head.SendOrder(AncientGolem_Head.OrderType.ATTACK);
        }
        if (!HasRaisedHands)
        {
            BringPair(0);
            HasRaisedHands = true;
            return;
        }
        if (smashTimer.Update(Clock.Delta))
            Order(Rng.Range(0, 2), AncientGolem_Hand.OrderType.Smash);
        if (CurrentPhase == 1 && PairIsBroken(0))
        {
            Log.Info("The golem's first pair of hands is broken.");
            smashTimer.time = SecondSmash;
            phases?.Advance();
            BringPair(2);
        }
        if (CurrentPhase >= 2 && laserTimer.Update(Clock.Delta))
            Order(Rng.Range(2, 4), AncientGolem_Hand.OrderType.Laser);
        if (CurrentPhase == 2 && PairIsBroken(2))
        {
            Log.Info("The golem's second pair of hands is broken.");
            smashTimer.time = ThirdSmash;
            laserTimer.time = ThirdLaser;
            phases?.Advance();
            BringPair(4);
        }
        if (CurrentPhase == 3)
            LastPair();
    }

    private void LastPair()
    {
        if (bulletsTimer.Update(Clock.Delta))
            OrderLiving(hands[4], AncientGolem_Hand.OrderType.Bullets);
        if (magmaSurfTimer.Update(Clock.Delta))
            OrderLiving(hands[5], AncientGolem_Hand.OrderType.MagmaSurf);
        if (PairIsBroken(4) && !_creature.isDie)
            _creature.Die(player, KillerName);
    }

    // A busy hand passes the order to its partner; a dead one is ordered like a living one.
    private void Order(int drawn, AncientGolem_Hand.OrderType order)
    {
        var hand = hands[drawn].LockedOrder ? hands[drawn ^ 1] : hands[drawn];
        if (hand.LockedOrder)
            return;
        FindPlayer();
        hand.SendOrder(order);
    }

    private void OrderLiving(AncientGolem_Hand hand, AncientGolem_Hand.OrderType order)
    {
        if (hand.LockedOrder || hand._creature.isDie)
            return;
        FindPlayer();
        hand.SendOrder(order);
    }

    /// <summary>Writes the pair's health into the body, for the bar, and says whether both hands are broken.</summary>
    private bool PairIsBroken(int first)
    {
        var sum = HandShare(hands[first]) + HandShare(hands[first + 1]);
        _creature.status.maxHP = PairBar;
        _creature.status.hp = sum;
        return sum <= 0;
    }

    private static float HandShare(AncientGolem_Hand hand) =>
        hand._creature.status.hp / hand._creature.status.GetMAXHP() * HandBar;

    private void BringPair(int first)
    {
        if (first > 0)
            SoundManager.PlayFX(nextPhaseClip);
        for (var i = first; i < first + 2; i++)
        {
            Unguard(i);
            hands[i].SceneObject.SetActive(true);
            hands[i]._creature.canBeTarget = true;
        }
    }

    private void Unguard(int index) => hands[index]._creature.MakeInvincible(false);
}
