namespace Undermaw;

/// <summary>A jet pack that lifts the hero while its fuel lasts; in its set it burns the better fuel.</summary>
public sealed class Accessory_JetPack : ReversibleAccessory
{
    public required UI_JetPackEffect uiEffectPrefab;
    public SpriteRenderer? spriteRenderer;
    public Sprite? normalJetPack;
    public Sprite? enhancedJetPack;

    private JetPackModule Pack => player._jetPackModule;

    protected override void Attach() => ShowIcon(uiEffectPrefab, icon => icon.jetPack = Pack);

    protected override void Shift(int sign) => Pack.activate = sign > 0;

    protected override void Detach() => Pack.enhancedFuel = false;

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        if (player == null)
            return;
        Pack.enhancedFuel = active;
        if (spriteRenderer != null)
            spriteRenderer.sprite = active ? enhancedJetPack : normalJetPack;
    }
}
