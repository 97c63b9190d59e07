namespace Undermaw;

/// <summary>
/// A stranger who makes one offer, once a run. What he asks and what he gives are his heir's; he says both plainly, and
/// once paid he stays where he stood, spent.
/// </summary>
public abstract class DesertEvent : InteractiveObject_F
{
    private const float TextScatter = 0.3f;

    public AudioClip? talkClip;
    public AudioClip? payClip;
    public bool used;

    protected Animator? animator;

    /// <summary>Where the floor remembers that he has been paid.</summary>
    protected abstract string UsedKey { get; }

    protected abstract string NameKey { get; }

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (used)
            return;
        SoundManager.PlayFX(talkClip);
        UIManager.Instance.npcDialogue.Open(
            I._(NameKey),
            Offer(),
            null,
            [new(I._("DesertEvent_Choice_Pay"), () => Pay(actor)), new(I._("DesertEvent_Choice_Nothing"), null)]
        );
    }

    /// <summary>
    /// Remembers the payment in the floor, and saves the run at once: the price has been taken from the hero, and a
    /// reload must find the offer spent, as every other paid event is.
    /// </summary>
    public void SaveState()
    {
        StageManager.CurrentNode.OrNull()?.AddObjectData(UsedKey, used.ToString());
        StageManager.SaveRunIfAny();
    }

    /// <summary>His line, with the prices in it.</summary>
    protected abstract string Offer();

    protected abstract void Pay(SceneObject actor);

    protected override void Created() => animator = Get<Animator>();

    protected override void Started()
    {
        if (StageManager.CurrentNode?.GetObjectData(UsedKey) is { } saved && bool.TryParse(saved, out var wasUsed))
        {
            used = wasUsed;
            Restored();
        }
        animator.OrNull()?.SetBool("Used", used);
    }

    /// <summary>Whatever stood here once he was paid, and must stand again after a reload.</summary>
    protected virtual void Restored() { }

    protected override void Tick() => animator.OrNull()?.SetBool("Used", used);

    /// <summary>A price floats up from the hero, in the colour of what it cost.</summary>
    protected static void ShowPrice(Player hero, string text, Color color)
    {
        if (!WorldUIManager.Exists)
            return;
        var scatter = new Vector2(
            Rng.Cosmetic.Range(-TextScatter, TextScatter),
            Rng.Cosmetic.Range(-TextScatter, TextScatter)
        );
        WorldUIManager.Instance.DamageText(hero._creature.CenterPosition + scatter, text, false, color, color);
    }
}
