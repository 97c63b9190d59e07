/*
 * Has a field called type, so records choose the class with class.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class BladeRelic : Relic
{
    public Grade type = Grade.Common;
}
