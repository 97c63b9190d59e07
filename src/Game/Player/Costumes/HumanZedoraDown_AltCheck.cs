namespace Undermaw;

/// <summary>A picture in a scene that changes when the hero's costume wears its alternative look.</summary>
[Unplaced("the human Zedora's hidden boss")]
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
