/*
 * Supplies the small enums, assets and components that content in the tests binds to. Their
 * initial values matter, because tests tell a field that content left alone by finding its initial
 * value still there.
 */
namespace Undermaw.Engine.Tests.Content;

/// <summary>
/// Separate bits let a list combine: [Fire, Ice] is 1 | 2 = 3.
/// </summary>
[Flags]
internal enum Element
{
    Fire = 1,
    Ice = 2,
}

internal enum Grade
{
    Common,
    Rare,
}

internal sealed class Fuse(float seconds)
{
    public float Seconds { get; } = seconds;
}

internal sealed class Vitals
{
    public int health = 1;
    public int armour = 0;
    public SceneObject? weakSpot = null;
}

internal abstract class Charm;

internal sealed class LuckCharm : Charm
{
    public int luck = 0;
}

internal class Relic : Asset
{
    public int id = 0;
    public int price = 0;
    public Grade grade = Grade.Common;
    public Relic? upgrade = null;
    public Cannon? prefab = null;
}

internal sealed class BladeRelic : Relic
{
    /// <summary>
    /// As this field takes the key type, records of this class name their class with the key class.
    /// </summary>
    public Grade type = Grade.Common;
}

internal class Cannon : Component
{
    public int shots = 3;
    /// <summary>
    /// Armour 7 differs from the 0 in Vitals, which shows whether a nested map fills this object or
    /// replaces it.
    /// </summary>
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

internal sealed class HeavyCannon : Cannon;

internal sealed class Mortar : Component, ISelfChecking
{
    public required Cannon shell = null!;
    public int[] arcs = [];

    public void Check(ContentSite site)
    {
        // Matches only arrays of exactly two whose second number is negative: [1, -1] is reported,
        // [1, 2] and [-1] are not.
        if (arcs is [_, < 0])
            site.Fault("arcs.1", "points into the ground");
    }
}

[NeedsAnimationEvents("Strike")]
internal sealed class Striker : Component;

internal sealed class EventReel : Component, IAnimationEventSource
{
    public string[] events = [];

    public IEnumerable<string> EventMethods => events;
}

public sealed class Lighthouse : Component;
