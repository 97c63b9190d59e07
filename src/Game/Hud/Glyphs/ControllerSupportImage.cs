/*
 * SetIcon does the work, on enabling and again every frame, so a change of device shows without
 * any event. It finds the pad in use, applies the hiding rules, then lets Choose pick a sprite:
 * the first sprite for touch, then pad glyphs, then the first sprite or a key or mouse glyph.
 * Created must run before it, to fetch the image.
 */
namespace Undermaw;

/// <summary>Shows the key or button that performs an action on the device that a player is using.</summary>
public sealed class ControllerSupportImage : Component
{
    public required string inputActionKey;
    public int playerID;
    public AxisRange axisRange;
    public bool autoFit;
    public float scaleFactor = 1;

    /// <summary>With keyboard and mouse, keeps the picture that content gave.</summary>
    public bool disableOnKeyboard;
    public bool disableOnJoystick;
    public bool disableOnTouchPad = true;
    public bool useFirstSpriteOnTouchPad;
    public bool searchMouseFirst;

    private Image image = null!;
    private Sprite? firstSprite;

    public void SetIcon()
    {
        // The glyph tables are read from the event system's instance further on without another
        // check.
        if (!MainEventSystem.Exists)
            return;
        var input = Input.Player(playerID);
        var pad = PadInUse(input);
        // Alpha and scale hide the picture while its object stays active, so Tick goes on and can
        // bring it back.
        if (disableOnTouchPad)
            image.Alpha = UI_Cursor.UsesTouch ? 0 : 1;
        if (disableOnJoystick)
            SceneObject.LocalScale = pad != null ? Vector2.Zero : Vector2.One;
        // An action with no binding or glyph keeps the sprite shown before, so the picture is
        // disabled only if there has been none at all.
        image.sprite = Choose(input, pad) ?? image.sprite;
        image.IsEnabled = image.sprite != null;
        if (autoFit)
            image.UiRect.Size = (image.sprite?.PixelSize ?? Vector2.Zero) * scaleFactor;
    }

    protected override void Created()
    {
        image = Require<Image>();
        // Must be kept before the first SetIcon, which may overwrite the image's sprite.
        firstSprite = image.sprite;
    }

    protected override void Enabled() => SetIcon();

    protected override void Tick() => SetIcon();

    /// <summary>
    /// Until some device has been used, the first connected pad counts. After that the last device
    /// decides, and one that is not a pad gives null.
    /// </summary>
    private static Pad? PadInUse(PlayerInput input) =>
        input.LastDevice == null && input.Pads.Count > 0 ? input.Pads[0] : input.LastDevice as Pad;

    private Sprite? Choose(PlayerInput input, Pad? pad)
    {
        if (useFirstSpriteOnTouchPad && UI_Cursor.UsesTouch)
            return firstSprite;
        // Without keyboard and mouse, pad glyphs are chosen even when no pad is found.
        if (pad != null || !input.HasKeyboardAndMouse)
            return PadGlyph(input, pad?.Model ?? Guid.Empty);
        if (disableOnKeyboard)
            return firstSprite;
        return searchMouseFirst ? MouseGlyph(input) ?? KeyGlyph(input) : KeyGlyph(input) ?? MouseGlyph(input);
    }

    private Sprite? PadGlyph(PlayerInput input, Guid model) =>
        input.Bindings.Find(inputActionKey, DeviceKind.Pad) is { } binding
            ? MainEventSystem.Instance.controllerGlyphs.GetGlyph(model, binding.Control.Id, axisRange)
            : null;

    /// <summary>
    /// Here the axis range narrows the search for the binding, since each direction may have its
    /// own key; for a pad it selects the picture instead.
    /// </summary>
    private Sprite? KeyGlyph(PlayerInput input) =>
        input.Bindings.Find(inputActionKey, DeviceKind.Keyboard, axisRange) is { } binding
            ? MainEventSystem.Instance.keyboardAndMouseGlyphs.GetKeyGlyph(binding.Control.Key)
            : null;

    private Sprite? MouseGlyph(PlayerInput input) =>
        input.Bindings.Find(inputActionKey, DeviceKind.Mouse) is { } binding
            ? MainEventSystem.Instance.keyboardAndMouseGlyphs.GetMouseGlyph(binding.Control.Id)
            : null;
}
