namespace Undermaw;

/// <summary>A dash bar that rides beside the hero while he learns to dash.</summary>
public sealed class UI_TutorialDashBar : UiComponent
{
    public Vector2 offset = new(-2, 1.5f);

    protected override void Enabled()
    {
        if (Party.Hero != null)
            Require<UI_ControllerDashBar>().ReBuild(Party.Hero._characterController2D);
    }

    protected override void LateTick()
    {
        if (Party.Hero != null)
            UiRect.PinTo(Party.Hero.Position + offset);
    }
}
