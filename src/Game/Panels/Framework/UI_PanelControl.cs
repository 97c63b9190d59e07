namespace Undermaw;

/// <summary>Something that opens and closes, and owns keyboard and pad navigation while it tops the panel stack.</summary>
public class UI_PanelControl : UiComponent
{
    public bool canCloseUseESC = true;

    /// <summary>False keeps the panel out of the stack.</summary>
    public bool allowControl = true;
    public SceneObject? firstSelectable;

    /// <summary>
    /// For a screen read like a talk (answers, results, plans): the keys that move a talk on also press what is selected,
    /// as submit does, so that the same keys work from the first line to the last button.
    /// </summary>
    public bool takesTalkKeys;

    /// <summary>For a panel drawn over all the others: while it is open, those opened after it wait beneath it.</summary>
    public bool staysOnTop;

    /// <summary>Takes precedence over <see cref="firstSelectable"/>.</summary>
    public SceneObject? latestSelect;

    protected bool opened;

    /// <summary>Whether no other panel or popup stands above this one.</summary>
    public bool HasControl => MainEventSystem.Exists && MainEventSystem.Instance.CurrentControl() == this;

    private bool JoinsStack => allowControl && MainEventSystem.Exists;

    public virtual void OpenPanel()
    {
        SceneObject.SetActive(true);
        opened = true;
        if (!JoinsStack)
            return;

        // Opened twice, a panel would leave a hidden entry behind that swallows the next cancel press.
        MainEventSystem.Instance.RemoveControl(this);
        MainEventSystem.Instance.AddControl(this);
    }

    public virtual void ClosePanel()
    {
        SceneObject.SetActive(false);
        opened = false;
        if (!JoinsStack)
            return;

        MainEventSystem.Instance.RemoveControl(this);
        MainEventSystem.Instance.CurrentControl().OrNull()?.ReturnControl();
    }

    public virtual bool IsOpened() => opened;

    public void CloseIfOpen()
    {
        if (IsOpened())
            ClosePanel();
    }

    /// <summary>Selects the remembered element, or else the first.</summary>
    public void ReturnControl()
    {
        if (latestSelect != null)
            EventSystem.Selected = latestSelect;
        else if (firstSelectable != null)
            EventSystem.Selected = firstSelectable;
    }

    protected override void Destroyed()
    {
        if (JoinsStack)
            MainEventSystem.Instance.RemoveControl(this);
    }
}
