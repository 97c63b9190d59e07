using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Picks up what lies about: items while the bag has room, save those it shuns; fairies while hurt, and gold.</summary>
public sealed class Gather(Feet feet) : Tactic
{
    /// <summary>A coin may land among spikes. Items and fairies are never given up: one out of reach is a fault.</summary>
    private const float SecondsForACoin = 6;
    private const float HeapRadius = 3;

    private readonly HashSet<Component> hopeless = [];
    private IProceduralDungeon? room;

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsExploring)
            return null;
        if (room != Node)
            hopeless.Clear();
        room = Node;
        return Nearest(Pickups()).OrNull() is { } pickup ? Fetch(pickup) : null;
    }

    private IEnumerable<Component> Pickups() =>
        [
            .. FindAll<Item>().Where(item => Hero.run.CountOfEmptyInventory > 0 && !Taste.Shuns(item.Generated?.Data)),
            .. FindAll<Fairy>().Where(_ => Party.IsHurt(Hero._creature)),
            .. FindAll<Coin>().Where(coin => !hopeless.Contains(coin)),
        ];

    private IEnumerable<Beat> Fetch(Component pickup)
    {
        var deadline = Clock.Frame + SecondsForACoin * Clock.StepsPerSecond;
        while (pickup != null && pickup.SceneObject.IsActive && Clock.Frame < deadline)
            yield return Beat.Of(feet.Approach(BodyOf(pickup).Center));
        if (pickup != null && pickup.SceneObject.IsActive)
            hopeless.UnionWith(
                FindAll<Coin>().Where(coin => Vector2.Distance(coin.Position, pickup.Position) < HeapRadius)
            );
    }
}
