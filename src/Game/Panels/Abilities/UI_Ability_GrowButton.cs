namespace Undermaw;

/// <summary>Raises an ability by one level; by five with the right mouse button or the guide key.</summary>
public sealed class UI_Ability_GrowButton : Button
{
    private const int Stride = 5;

    public required UI_AbilityIcon_New icon;

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (pointer.Button == PointerButton.Right)
            icon.GrowAbility(Stride);
    }

    protected override void Tick()
    {
        base.Tick();
        if (IsSelected && Input.First.Pressed("UIGuide"))
            icon.GrowAbility(Stride);
    }
}
