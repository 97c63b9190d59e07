namespace Undermaw;

/// <summary>Follows whether the touch controls are in use, also while its own object is hidden.</summary>
public abstract class TouchModeFollower : Component
{
    protected abstract void OnChangeTouchPadState(bool usesTouch);

    protected override void Started()
    {
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeTouchPadState += OnChangeTouchPadState;
        OnChangeTouchPadState(UI_Cursor.UsesTouch);
    }

    protected override void Destroyed()
    {
        if (UI_Cursor.Exists)
            UI_Cursor.Instance.onChangeTouchPadState -= OnChangeTouchPadState;
    }
}
