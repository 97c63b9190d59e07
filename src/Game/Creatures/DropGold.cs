/*
 * Turns a random amount of gold into bullion and coins. With ONDIE, Created subscribes OnDie to
 * the creature's dieDelegate, so its death leads to Drop. With CUSTOM nothing is subscribed, and
 * Drop waits for a caller.
 */
namespace Undermaw;

/// <summary>Scatters coins when its creature dies, or when told to.</summary>
public class DropGold : Component
{
    public enum DropType
    {
        ONDIE,
        CUSTOM,
    }

    private const int Spread = 3;
    private const int BullionWorth = 10;

    public DropType dropType;
    public bool enable = true;

    /// <summary>The middle of the amount.</summary>
    public int dropGold = 1;

    /// <summary>The chance that anything drops.</summary>
    public float dropRatio = 0.5f;

    /// <summary>Where the coins appear; by default at the creature's centre.</summary>
    public SceneObject? goldDropPos;

    private Creature? _creature;

    private Vector2 DropPosition =>
        goldDropPos != null ? goldDropPos.Position : _creature.OrNull()?.CenterPosition ?? Position;

    /// <summary>
    /// Stays 1 while there is no hero, which leaves the amount unscaled.
    /// </summary>
    private static float PlayersGoldRatio =>
        GameManager.Exists && GameManager.Instance.currentPlayer != null
            ? GameManager.Instance.currentPlayer._creature.dropGoldRatio
            : 1;

    public virtual void OnDie(Creature? hitter, string hitterName) => Drop();

    public void Drop()
    {
        if (!enable)
            return;

        // Both rolls are drawn before the chance is tested, so a failed drop uses up as many
        // random numbers as a successful one. The amount can be 0 or below, as when dropGold is 1
        // and the roll gives -2; both loops then create nothing.
        var roll = Rng.Value;
        var amount = Maths.RoundToInt(Rng.Range(dropGold - Spread, dropGold + Spread) * PlayersGoldRatio);
        if (roll > dropRatio || !FxPool.Exists)
            return;

        // An amount of 23 becomes 2 bullion and then 3 coins.
        for (; amount >= BullionWorth; amount -= BullionWorth)
            FxPool.Instance.CreateBullion(DropPosition);
        for (; amount > 0; amount--)
            FxPool.Instance.CreateCoin(DropPosition);
    }

    protected override void Created()
    {
        _creature = Get<Creature>();
        if (dropType != DropType.ONDIE)
            return;

        if (_creature != null)
            _creature.dieDelegate += OnDie;
        else
            Log.Error($"Gold is dropped only by a creature, and {SceneObject.Path} is none");
    }
}
