namespace Undermaw;

/// <summary>Follows whether a pad is in use, also while its own object is hidden.</summary>
public abstract class PadModeFollower : Component
{
    protected abstract void OnChangeJoysticState(bool usesPad);

    protected override void Started()
    {
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeJoystickState += OnChangeJoysticState;
        OnChangeJoysticState(UI_Cursor.UsesPad);
    }

    protected override void Destroyed()
    {
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeJoystickState -= OnChangeJoysticState;
    }
}
