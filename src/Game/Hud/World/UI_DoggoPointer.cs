namespace Undermaw;

/// <summary>Shows where the dog is while it is above or below the view; it never strays past the view's sides.</summary>
public sealed class UI_DoggoPointer : UI_EdgePointer
{
    protected override bool PointsAside => false;

    protected override Vector2? Target(Rect view) =>
        Party.Dog.OrNull() is { } dog && dog._creature.IsRunning ? dog._creature.CenterPosition : null;
}
