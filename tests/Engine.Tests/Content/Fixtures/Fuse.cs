/*
 * Takes its value through the constructor, to test binding by parameter.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class Fuse(float seconds)
{
    public float Seconds { get; } = seconds;
}
