/*
 * Tests the check of required fields and a component's own check.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class Mortar : Component, ISelfChecking
{
    public required Cannon shell = null!;
    public int[] arcs = [];

    public void Check(ContentSite site)
    {
        // Only a pair with a negative second number matches, such as [1, -1].
        if (arcs is [_, < 0])
            site.Fault("arcs.1", "points into the ground");
    }
}
