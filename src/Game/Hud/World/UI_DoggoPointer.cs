namespace Undermaw;

/// <summary>Shows where the dog is while it is above or below the view; it never strays past the view's sides.</summary>
public sealed class UI_DoggoPointer : UI_AfterCameraMove
{
    public required Image image;

    public override void UiUpdate()
    {
        image.IsEnabled = false;
        var dog = Party.Dog.OrNull();
        if (dog == null || !dog._creature.IsRunning || Camera.Main == null)
            return;
        var center = dog._creature.CenterPosition;
        var view = Camera.Main.View;
        Position = EdgePointer.Place(center, view, aside: false);
        image.IsEnabled = center.Y < view.Min.Y || center.Y > view.Max.Y;
    }
}
