namespace Undermaw;

/// <summary>One card of explanation. Closing it brings up the next that waits.</summary>
public sealed class UI_TutorialMessageElement : UI_BasicPanel
{
    private UI_TutorialMessage? parent;
    private int openedFrame;

    public override void OpenPanel()
    {
        base.OpenPanel();
        openedFrame = Clock.Frame;
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        parent.OrNull()?.Close();
    }

    protected override void Created() => parent = GetInParent<UI_TutorialMessage>();

    // The hot keys are off while a card shows. This comes after their turn, so that the same press does not pause the game.
    protected override void LateTick()
    {
        if (HasControl && Clock.Frame != openedFrame && Input.First.Pressed("UICancel"))
            ClosePanel();
    }
}
