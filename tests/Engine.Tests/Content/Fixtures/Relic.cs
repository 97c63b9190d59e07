/*
 * Refers to other relics and to a prefab, for testing links.
 */
namespace Undermaw.Engine.Tests.Content;

internal class Relic : Asset
{
    public int id = 0;
    public int price = 0;
    public Grade grade = Grade.Common;
    public Relic? upgrade = null;
    public Cannon? prefab = null;
}
