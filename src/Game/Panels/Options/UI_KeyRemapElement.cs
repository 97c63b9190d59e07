/*
 * Ties one input action to its two rebind buttons and draws the bindings found for it.
 * SetKeyElement has to run first, since the lookups read Action and the buttons call the owning
 * panel. Bindings are looked up afresh at each use, so UpdateElement must be called again once a
 * binding or the set of pads changes. The buttons only pass a request to the panel's Listen, which
 * does the waiting.
 */
namespace Undermaw;

/// <summary>One action on the controls page, with a button for its key and one for its pad control.</summary>
public sealed class UI_KeyRemapElement : UiComponent
{
    public required LocalizedText actionText;
    public required Button keyboardButton;
    public required Image keyboardImage;
    public required Text keyboardText;
    public required Button joystickButton;
    public required Image joystickImage;
    public required Text joystickText;

    private UI_OptionPanel parent = null!;
    private bool isInteractable = true;

    public InputAction Action { get; private set; } = null!;

    /// <summary>
    /// The mouse is consulted only when the action has no keyboard binding, so one button covers
    /// both devices.
    /// </summary>
    private Binding? KeyBinding => Find(DeviceKind.Keyboard) ?? Find(DeviceKind.Mouse);

    private Binding? PadBinding => Find(DeviceKind.Pad);

    public void SetKeyElement(UI_OptionPanel owner, InputAction action)
    {
        (parent, Action) = (owner, action);
        actionText.SetKey(action.Label);
        UpdateElement();
    }

    public void UpdateElement()
    {
        Show(KeyBinding, keyboardImage, keyboardText);
        Show(PadBinding, joystickImage, joystickText);
        // Applied again with the last value, because the pad button also depends on a pad being
        // connected now.
        SetInteratable(isInteractable);
    }

    public void SetInteratable(bool value)
    {
        isInteractable = value;
        keyboardButton.interactable = value;
        joystickButton.interactable = value && Input.First.Pads.Count > 0;
    }

    public void RebindKey() =>
        parent.Listen(keyboardButton, Action, [DeviceKind.Keyboard, DeviceKind.Mouse], KeyBinding);

    public void RebindPad() => parent.Listen(joystickButton, Action, [DeviceKind.Pad], PadBinding);

    /// <summary>A control without a glyph is shown by its name.</summary>
    private static void Show(Binding? binding, Image image, Text name)
    {
        // Without a MainEventSystem there are no glyph tables to ask, so the name is shown;
        // without a binding both picture and name are empty.
        var glyph = binding is { } bound && MainEventSystem.Exists ? GlyphOf(bound.Control) : null;
        image.ShowOrClear(glyph);
        name.text = glyph == null ? binding?.Control.Name ?? "" : "";
    }

    private static Sprite? GlyphOf(InputControl control) =>
        control.Kind switch
        {
            DeviceKind.Keyboard => MainEventSystem.Instance.keyboardAndMouseGlyphs.GetKeyGlyph(control.Key),
            DeviceKind.Mouse => MainEventSystem.Instance.keyboardAndMouseGlyphs.GetMouseGlyph(control.Id),
            _ => MainEventSystem.Instance.controllerGlyphs.GetGlyph(
                Input.First.Pads is [var pad, ..] ? pad.Model : Guid.Empty,
                control.Id
            ),
        };

    private Binding? Find(DeviceKind kind) => Input.First.Bindings.Find(Action.name, kind);
}
