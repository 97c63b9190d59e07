/*
 * Shows one tab element at a time within the UI_BasicPanel on the same object. Button clicks call
 * Select directly, while the tab actions go through TurnTo, which checks the range and adds a
 * sound. Buttons and elements belong together by index, so both arrays must keep the same order.
 */
namespace Undermaw;

/// <summary>Turns the panel on its object into tabs, switched by their buttons or by the tab actions.</summary>
public sealed class UI_TabRect : Component
{
    public required UI_ControllerSupportButton[] tabButtons;
    public required UI_TabElement[] tabElements;
    public required Sprite onNormalSprite;
    public required Sprite onSelectedTabSprite;
    public AudioClip? switchClip;

    private UI_BasicPanel _basicPanel = null!;

    public int Selected { get; private set; }

    public void Select(int idx)
    {
        Selected = idx;
        foreach (var element in tabElements)
            element.CloseTab();
        // The loop has closed this tab too, so selecting the open tab again closes, reopens and
        // refreshes it.
        tabElements[idx].OpenTab();

        for (var i = 0; i < tabButtons.Length; i++)
        {
            tabButtons[i].onNormalSprite = i == idx ? onSelectedTabSprite : onNormalSprite;
            tabButtons[i].UpdateButton();
        }

        _basicPanel.firstSelectable = tabElements[idx].firstSelectable;
        _basicPanel.ReturnControl();
    }

    protected override void Created()
    {
        _basicPanel = Require<UI_BasicPanel>();
        foreach (var (index, tab) in tabButtons.Index())
            tab.Get<Button>().OrNull()?.onClick.Add(() => Select(index));
    }

    protected override void Tick()
    {
        // The tab actions count only while this panel tops the stack, not while another lies over
        // it.
        if (!_basicPanel.HasControl)
            return;

        if (Input.First.Pressed("NextTab"))
            TurnTo(Selected + 1);
        if (Input.First.Pressed("PrevTab"))
            TurnTo(Selected - 1);
    }

    private void TurnTo(int idx)
    {
        // Turning stops at the first and last tab instead of wrapping round, and then plays no
        // sound.
        if (idx < 0 || idx >= tabElements.Length)
            return;

        Select(idx);
        SoundManager.PlayFX(switchClip);
    }
}
