namespace Undermaw;

/// <summary>A row of the options whose value steps with left and right.</summary>
public abstract class OptionPicker : Selectable
{
    public AudioClip? stepClip;

    public void Prev() => Step(-1);

    public void Next() => Step(1);

    public override void OnMove(UiDirection direction)
    {
        if (direction is not (UiDirection.Left or UiDirection.Right))
        {
            base.OnMove(direction);
            return;
        }
        Step(direction == UiDirection.Left ? -1 : 1);
        SoundManager.PlayFX(stepClip);
    }

    protected abstract void Step(int by);
}
