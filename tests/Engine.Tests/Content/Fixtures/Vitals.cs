/*
 * Starts at health 1 and armour 0, which content may override.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class Vitals
{
    public int health = 1;
    public int armour = 0;
    public SceneObject? weakSpot = null;
}
