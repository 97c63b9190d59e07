namespace Undermaw;

/// <summary>A one-time event that takes gold: a choice, a test of the purse, a flash, and the object's "Use".</summary>
public abstract class PaidEvent : RoomEvent
{
    private const float SparkPower = 0.33f;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string[] mainSay = [];

    public int needMoney = 5000;
    public AudioClip? useClip;

    [Transient]
    public Animator? _animator;

    public override bool TriggerCriteria() => !used;

    /// <summary>Takes the price, or says that the hero has too little and takes nothing.</summary>
    protected bool Pay(float refusalSeconds)
    {
        if (!Hero.run.HasMoney(needMoney))
        {
            UIManager.Instance.Narration(I._("UI_Narration_NotEnoughGold"), refusalSeconds);
            return false;
        }
        Hero.run.UseMoney(needMoney);
        SoundManager.PlayFX(useClip);
        UIManager.Instance.sparkle.Spark(SparkPower, 1, 1, 1);
        _animator.OrNull()?.SetTrigger("Use");
        return true;
    }

    protected override void Created()
    {
        base.Created();
        _animator = Get<Animator>();
    }

    protected override void Started()
    {
        base.Started();
        if (used)
            _animator.OrNull()?.SetTrigger("Use");
    }
}
