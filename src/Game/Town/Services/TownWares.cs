namespace Undermaw;

/// <summary>Draws the items that the town's merchant and smiths may hand out.</summary>
internal static class TownWares
{
    // Far more than an honest search needs: it only ends the search for what does not exist.
    private const int MostDraws = 500;

    /// <summary>Rolls as often as it is asked to, and gives those items that pass.</summary>
    public static IEnumerable<MyItemData> Draw(Func<MyItemData?> roll)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            if (roll() is { sellAtShop: true, appearInTownNPC: true } item)
                yield return item;
        }
    }
}
