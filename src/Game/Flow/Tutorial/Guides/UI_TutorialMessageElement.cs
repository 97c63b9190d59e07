namespace Undermaw;

/// <summary>One card of explanation. Closing it brings up the next that waits.</summary>
public sealed class UI_TutorialMessageElement : UI_BasicPanel
{
    private UI_TutorialMessage? parent;

    /// <summary>Whether the card stood on top at the end of the last frame.</summary>
    private bool hadControl;

    // Cards are drawn over every panel, and so keep the keys that go with the top.
    public UI_TutorialMessageElement() => staysOnTop = true;

    public override void OpenPanel()
    {
        base.OpenPanel();
        hadControl = false;
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        parent.OrNull()?.Close();
    }

    protected override void Created() => parent = GetInParent<UI_TutorialMessage>();

    // The hot keys are off while a card shows. This comes after their turn, so that the same press does not pause the
    // game; and only a card that was already on top takes it, so that the press that brought the card up, or that
    // closed something over it, does not put it away as well.
    protected override void LateTick()
    {
        var wasOnTop = hadControl;
        hadControl = HasControl;
        if (wasOnTop && hadControl && Input.First.Pressed("UICancel"))
            ClosePanel();
    }
}
