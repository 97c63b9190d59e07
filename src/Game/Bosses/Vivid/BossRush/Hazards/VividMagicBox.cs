namespace Undermaw;

/// <summary>A gift box that she conjures over her head; what it lets out comes at the moment its lid flies off.</summary>
[NeedsAnimationEvents(nameof(SendTrigger))]
public sealed class VividMagicBox : Component
{
    private const string OpenTrigger = "Open";

    public bool useSpark;
    public float sparkPower = 0.75f;
    public Animator? animator;
    public Boss_Vivid_BossRush? vivid;

    public void SetOwner(Boss_Vivid_BossRush vivid) => this.vivid = vivid;

    public void Open() => animator.OrNull()?.SetTrigger(OpenTrigger);

    /// <summary>The lid is off: a flash, if it makes one, and word to her.</summary>
    public void SendTrigger()
    {
        if (useSpark)
            Feedback.Flash(sparkPower);
        if (vivid != null)
            vivid.isMagicBoxTrigger = true;
    }

    protected override void Created() => animator = Get<Animator>();
}
