namespace Undermaw;

/// <summary>On a destroy effect: remembers the bullet that left it, so that the effect can act in its name.</summary>
public sealed class Bullet_Child_Object : Component
{
    public Bullet? owner;

    public void SetOwner(Bullet bullet) => owner = bullet;
}
