/*
 * Gives content a concrete charm to name in a list.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class LuckCharm : Charm
{
    public int luck = 0;
}
