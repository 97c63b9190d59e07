/*
 * Runs the controls page, with a row for each assignable action in the listed categories. Listen
 * locks the page and starts the listener; its Stopped event leads to OnStopped, which saves the
 * bindings, redraws the rows and sets settledAt. Tick then lets _IKM unlock the page once that
 * time is reached. ClosePanel stops the listener and calls _IKM itself, so a closing panel does
 * not wait.
 */
namespace Undermaw;

public sealed partial class UI_OptionPanel
{
    /// <summary>Keeps the press that was just bound from also working the page.</summary>
    private const float SettleTime = 0.3f;

    public required UI_KeyRemapElement elementPrefab;
    public required TextBox categoryPrefab;
    public required UiRect ramapContentsZone;

    /// <summary>The overlay that asks for a key or button.</summary>
    public required SceneObject remap;
    public required SceneObject joystickConnectLabel;

    private readonly List<UI_KeyRemapElement> keyElement = [];
    private readonly BindingListener inputMapper = new() { IsAllowed = OnIsElementAllowed };
    /// <summary>
    /// Null while no unlock is pending. Comparing with null gives false, so Tick then does nothing.
    /// </summary>
    private float? settledAt;

    private static string[] Categories => ["Default", "Sub"];

    /// <summary>Waits for the control that is to replace an action's binding on these kinds of device.</summary>
    public void Listen(Button asker, InputAction action, DeviceKind[] kinds, Binding? replaced)
    {
        remap.SetActive(true);
        keySettingControl.latestSelect = asker.SceneObject;
        SetPageLocked(true);
        inputMapper.Start(Input.First, action.name, kinds, replaced);
    }

    public void UpdateKeyMapping()
    {
        foreach (var row in keyElement)
            row.UpdateElement();
        joystickConnectLabel.SetActive(Input.First.Pads.Count == 0);
    }

    protected override void Created()
    {
        inputMapper.Stopped += OnStopped;
        // These events belong to the input system and can outlive the panel, so Destroyed has to
        // take every handler off again.
        Input.PadConnected += OnControllerChanged;
        Input.PadDisconnected += OnControllerChanged;
        Input.First.LastDeviceChanged += OnControllerChanged;
        InitializeKeyMapping();
    }

    protected override void Tick()
    {
        // The locked page keeps Escape from closing panels, so here the key only ends the
        // listening.
        if (inputMapper.IsListening && Input.Pressed(Key.Escape))
            inputMapper.Stop();
        if (Clock.UnscaledTime >= settledAt)
            _IKM();
    }

    protected override void Destroyed()
    {
        // Taken off before Stop, so that stopping cannot call OnStopped on a panel that is being
        // destroyed.
        inputMapper.Stopped -= OnStopped;
        inputMapper.Stop();
        Input.PadConnected -= OnControllerChanged;
        Input.PadDisconnected -= OnControllerChanged;
        Input.First.LastDeviceChanged -= OnControllerChanged;
        base.Destroyed();
    }

    /// <summary>The digits 1 and 2 choose a weapon set, and moving, aiming and pausing keep their controls.</summary>
    private static bool OnIsElementAllowed(InputControl control) =>
        control.Key is not (Key.Digit1 or Key.Digit2)
        && !Categories
            .SelectMany(Input.Actions.InCategory)
            .Any(action => !action.assignable && action.bindings.Any(binding => binding.Control == control));

    private void InitializeKeyMapping()
    {
        foreach (var category in Categories)
        {
            Scene.Spawn(categoryPrefab, ramapContentsZone.SceneObject).SetLocalizationKey(ActionSet.LabelOf(category));
            foreach (var action in Input.Actions.InCategory(category).Where(action => action.assignable))
                keyElement.AddSpawned(elementPrefab, ramapContentsZone).SetKeyElement(this, action);
        }
        // Needs at least one assignable action, since indexing an empty list throws.
        keySettingControl.firstSelectable = keyElement[0].keyboardButton.SceneObject;
    }

    private void OnControllerChanged(InputDevice device) => UpdateKeyMapping();

    private void OnStopped()
    {
        remap.SetActive(false);
        // Stopped at unscaled time 10, the page unlocks on the first tick from 10.3 on, whatever
        // the game's time scale.
        settledAt = Clock.UnscaledTime + SettleTime;
        Input.First.Bindings.Save();
        UpdateKeyMapping();
    }

    /// <summary>Gives the input back to the page after a listening.</summary>
    private void _IKM()
    {
        // ClosePanel calls this even when nothing was being rebound, and the page must then be
        // left alone.
        if (settledAt == null)
            return;

        settledAt = null;
        SetPageLocked(false);
        keySettingControl.ReturnControl();
    }

    private void SetPageLocked(bool isLocked)
    {
        // Unlocking a row still leaves its pad button off while no pad is connected.
        foreach (var row in keyElement)
            row.SetInteratable(!isLocked);
        closeButton.interactable = !isLocked;
        if (UIManager.Exists)
            UIManager.Instance.allowClosePanelWithESC = !isLocked;
        if (TitleUIManager.Exists)
            TitleUIManager.Instance.allowClosePanelWithESC = !isLocked;
    }
}
