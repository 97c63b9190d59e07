namespace Undermaw;

/// <summary>A picture in a scene that changes when the hero's costume wears its alternative look.</summary>
[Unplaced("no costume has an alternative look yet, so no figure has another picture to change to")]
public sealed class HumanZedoraDown_AltCheck : Component
{
    public required SpriteRenderer spriteRenderer;
    public required Sprite altSprite;

    protected override void Created()
    {
        var slot = SaveManager.GetCurrent();
        if (CostumeLooks.SavedChoice() is { } costume && slot.GetValue(CostumeLooks.AlternativeKey(costume), false))
            spriteRenderer.sprite = altSprite;
    }
}
