/*
 * Starts at Common, so reading Rare proves that content set it.
 */
namespace Undermaw.Engine.Tests.Content;

internal enum Grade
{
    Common,
    Rare,
}
