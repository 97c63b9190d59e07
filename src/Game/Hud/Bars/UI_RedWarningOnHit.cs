namespace Undermaw;

/// <summary>The flash along one side of the screen when a player is hit.</summary>
public sealed class UI_RedWarningOnHit : Component
{
    public void Activate(Color color)
    {
        Require<Image>().color = color;
        Require<Animator>().SetTrigger("Hit");
    }
}
