namespace Undermaw;

/// <summary>
/// Hands a pad to a player: whoever presses the pad's first face button is shown that pad and asked to press again,
/// and the second press of the same pad gives it away and runs the caller's continuation.
/// </summary>
public sealed class UI_SelectControllerPanel : UI_BasicPanel
{
    private const float RumbleStrength = 0.7f;
    private const float RumbleTime = 0.33f;
    private static readonly Vector2 UnknownButtonSize = new(16, 16);
    private static readonly Color UnknownButtonColor = new(1, 0, 1, 1);

    /// <summary>Who gets the pad; -1 when the panel was opened for nobody, and every press is ignored.</summary>
    public int playerIndex = -1;

    /// <summary>The pad pressed once, waiting for its second press.</summary>
    [Transient]
    public Pad? selected;
    public required Image joystickImage;
    public required Image index0ButtonImage;

    /// <summary>The button shown before any pad is known.</summary>
    public required Sprite basicSprite;
    public required Text titleText;
    public required Text againText;
    public AudioClip? selectClip;

    [Transient]
    public Action? onSelectDelegate;

    private static ControllerGlyphs? Glyphs =>
        MainEventSystem.Exists ? MainEventSystem.Instance.controllerGlyphs.OrNull() : null;

    public override void OpenPanel()
    {
        base.OpenPanel();
        playerIndex = -1;
    }

    public void OpenPanel(int index, Action? onSelect)
    {
        OpenPanel();
        (selected, playerIndex) = (null, index);
        index0ButtonImage.sprite = basicSprite;
        index0ButtonImage.SetNativeSize();
        index0ButtonImage.color = Color.White;
        titleText.SceneObject.SetActive(true);
        againText.SceneObject.SetActive(false);
        onSelectDelegate = onSelect;
        if (LastActivePad() is { } pad)
        {
            UpdateJoystickImage(pad);
            UpdateIndex0ButtonImage(pad);
        }
    }

    public void UpdateJoystickImage(Pad pad)
    {
        joystickImage.sprite = Glyphs.OrNull()?.GetJoystickIcon(pad.Model);
        joystickImage.IsEnabled = joystickImage.sprite != null;
        if (joystickImage.sprite != null)
            joystickImage.SetNativeSize();
    }

    public void UpdateIndex0ButtonImage(Pad pad)
    {
        index0ButtonImage.sprite = Glyphs.OrNull()?.GetIndex0ButtonGlyph(pad.Model);
        if (index0ButtonImage.sprite != null)
        {
            index0ButtonImage.SetNativeSize();
            index0ButtonImage.color = Color.White;
        }
        else
        {
            UiRect.Of(index0ButtonImage.SceneObject).Size = UnknownButtonSize;
            index0ButtonImage.color = UnknownButtonColor;
        }
    }

    protected override void Tick()
    {
        if (!opened)
            return;
        if (selected != null && selected.Pressed(PadControl.A))
        {
            Confirm(selected);
            return;
        }
        var pads = Input.Pads;
        if (pads.Count == 0)
        {
            base.ClosePanel();
            return;
        }
        foreach (var pad in pads)
        {
            if (!pad.Pressed(PadControl.A))
                continue;
            if (playerIndex < 0)
            {
                Log.Info("The pad choice was opened for nobody, so a press chooses nothing.");
                return;
            }
            Choose(pad);
        }
    }

    private static Pad? LastActivePad()
    {
        Pad? last = null;
        foreach (var pad in Input.Pads)
        {
            if (!float.IsInfinity(pad.IdleTime) && (last == null || pad.IdleTime < last.IdleTime))
                last = pad;
        }
        return last;
    }

    private void Choose(Pad pad)
    {
        UpdateJoystickImage(pad);
        UpdateIndex0ButtonImage(pad);
        pad.Rumble(RumbleStrength, RumbleTime);
        selected = pad;
        titleText.SceneObject.SetActive(false);
        againText.SceneObject.SetActive(true);
    }

    private void Confirm(Pad pad)
    {
        var player = Input.Player(playerIndex);
        var given = player.Pads.ToList();
        player.DropPads();
        player.TakePad(pad);
        // A pad given up for the chosen one would belong to nobody; the first player holds every pad that is free.
        foreach (var left in given)
        {
            if (left.Owner == null)
                Input.First.TakePad(left);
        }
        SoundManager.PlayFX(selectClip);
        base.ClosePanel();
        selected = null;
        var then = onSelectDelegate;
        onSelectDelegate = null;
        then?.Invoke();
    }
}
