/*
 * Gives content tests a component with nested, listed and referring fields; vitals starts at
 * armour 7 so that merging can be seen.
 */
namespace Undermaw.Engine.Tests.Content;

internal class Cannon : Component
{
    public int shots = 3;
    public Vitals vitals = new() { armour = 7 };
    public Color tint = Color.White;
    public SceneObject? muzzle = null;
    public Cannon? partner = null;
    public Cannon[] battery = [];
    public List<Charm> charms = [];
    public Relic[] loot = [];

    [TextKey]
    public string label = "";

    [NamesResource]
    public string wreck = "";
}
