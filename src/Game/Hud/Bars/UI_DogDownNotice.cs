namespace Undermaw;

/// <summary>Says under the dog's bar, in place of its dashes, that it is down and what brings it back.</summary>
public sealed class UI_DogDownNotice : Component
{
    public required SceneObject notice;
    public required SceneObject dashes;

    private bool isShown;

    protected override void LateTick()
    {
        var isDown = Party.Dog.OrNull() is { } dog && dog._creature.isDie;
        if (isDown == isShown)
            return;
        isShown = isDown;
        notice.SetActive(isDown);
        dashes.SetActive(!isDown);
    }
}
