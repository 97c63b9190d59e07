/*
 * Uses separate bits, so [Fire, Ice] binds to 1 | 2 = 3.
 */
namespace Undermaw.Engine.Tests.Content;

[Flags]
internal enum Element
{
    Fire = 1,
    Ice = 2,
}
