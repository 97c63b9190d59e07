/*
 * Keeps one setting as a whole number in the preferences and shows the matching text. Enabling the
 * row reads the stored number through UpdateValue; left and right go through UpdateData, which
 * shows the new number, stores it and passes it on to the running game. The type decides the key,
 * the number of choices and the game field.
 */
namespace Undermaw;

/// <summary>A row of the options that steps through one pad setting with left and right.</summary>
public class HorizontalSelectableBox : Selectable
{
    public enum Type
    {
        JOYSTICK_AIMSUPPORT,
        JOYSTICK_REVERSE_MOVE_Y_STICK,
        JOYSTICK_REVERSE_AIM_Y_STICK,
        TOUCH_CONTROLS,
    }

    private const int FullAimSupport = 2;

    public required LocalizedText descriptiveText;

    /// <summary>The texts of the choices are this, "_" and their number.</summary>
    public string textKey = "";
    public Type type;

    public int currentIndex { get; private set; }

    private int LastIndex => type == Type.JOYSTICK_AIMSUPPORT ? FullAimSupport : 1;

    /// <summary>
    /// The last arm serves the reversed aim axis, as the last branch of Apply does; a new Type
    /// needs its own case in both, or it shares that setting.
    /// </summary>
    private string PreferenceKey =>
        type switch
        {
            Type.JOYSTICK_AIMSUPPORT => "JoystickAimSupport",
            Type.JOYSTICK_REVERSE_MOVE_Y_STICK => "ReverseMoveYAxis",
            Type.TOUCH_CONTROLS => DeviceSettings.TouchControls.Key,
            _ => "ReverseAimYAxis",
        };

    public void UpdateValue()
    {
        // With nothing stored, aim support starts at 2 and the other types at 0. The clamp keeps a
        // stored 5 from asking for a text that has no choice.
        var stored = Preferences.GetInt(PreferenceKey, type == Type.JOYSTICK_AIMSUPPORT ? FullAimSupport : 0);
        currentIndex = Maths.Clamp(stored, 0, LastIndex);
        UpdateText(currentIndex);
    }

    /// <summary>
    /// Stepping stops at the ends and does not wrap round.
    /// </summary>
    public void ChangePrev() => UpdateData(Math.Max(currentIndex - 1, 0));

    public void ChangeNext() => UpdateData(Math.Min(currentIndex + 1, LastIndex));

    public override void OnMove(UiDirection direction)
    {
        if (direction == UiDirection.Left)
            ChangePrev();
        else if (direction == UiDirection.Right)
            ChangeNext();
        else
            base.OnMove(direction);
    }

    public virtual void UpdateText(int curIdx) => descriptiveText.SetKey($"{textKey}_{curIdx}");

    public virtual void UpdateData(int curIdx)
    {
        currentIndex = curIdx;
        UpdateText(curIdx);
        Preferences.Set(PreferenceKey, curIdx);
        // The touch setting has no field in the game manager, so it is only stored, and flushed at
        // once.
        if (type == Type.TOUCH_CONTROLS)
            Preferences.Flush();
        else if (GameManager.Exists)
            Apply(GameManager.Instance);
    }

    protected override void Enabled() => UpdateValue();

    private void Apply(GameManager game)
    {
        if (type == Type.JOYSTICK_AIMSUPPORT)
            game.joystickAimSupport = currentIndex;
        else if (type == Type.JOYSTICK_REVERSE_MOVE_Y_STICK)
            game.reverseMoveYAxis = currentIndex == 1;
        else
            game.reverseAimYAxis = currentIndex == 1;
    }
}
