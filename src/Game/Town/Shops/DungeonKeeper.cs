namespace Undermaw;

/// <summary>Someone who trades in the dungeon. The offers follow from the keeper's seed, and the room remembers them.</summary>
public abstract class DungeonKeeper(string saveKind, string savedFlag) : NPC_Basic
{
    private const string RerollCountSuffix = "_RerollCount";
    private const string ListSuffix = "_SavedItemList";
    private const char EntryEnd = '/';
    private const char FieldSeparator = '_';

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    private ObjectState state;

    public int rerollCount { get; private set; }

    /// <summary>The answer that asks about a key of the witch house, which somebody else then speaks to.</summary>
    private static ChoicesObject WitchHouseKey =>
        Choice(
            "WitchHouseKey",
            () =>
                UIManager.Instance.npcDialogue.OpenWithLocalization("Tutorial_Unknown_Far", ["NPC_Talk_WitchHouseKey"])
        );

    /// <summary>Writes the offers into the room, and saves the run.</summary>
    public void SaveItemList()
    {
        if (state.Node.IsGone())
            return;
        state.SetNumber(RerollCountSuffix, rerollCount);
        state.SetFlag(savedFlag);
        state.Write(
            ListSuffix,
            string.Concat(EntriesToSave().Select(fields => string.Join(FieldSeparator, fields) + EntryEnd))
        );
        StageManager.SaveRunIfAny();
    }

    protected static bool IsAltarLit(string keyType) =>
        SaveManager.GetCurrent().GetValue(WitchHousePortal.AltarKey(keyType), false);

    protected static int NumberIn(string field) => int.TryParse(field, out var number) ? number : 0;

    protected static bool FlagIn(string field) => bool.TryParse(field, out var flag) && flag;

    protected static ChoicesObject[] Menu(ChoicesObject trade, bool mentionsKey) =>
        mentionsKey ? [trade, WitchHouseKey, Nothing] : [trade, Nothing];

    protected abstract void DrawOffers();

    /// <param name="entries">The fields of each saved offer, which may be malformed.</param>
    protected abstract void RestoreOffers(IEnumerable<string[]> entries);

    protected abstract IEnumerable<object[]> EntriesToSave();

    protected override void Started()
    {
        base.Started();
        state = ObjectState.Of(this, saveKind);
        rerollCount = state.GetNumber(RerollCountSuffix);
        if (state.GetFlag(savedFlag))
            RestoreOffers((state.Read(ListSuffix) ?? "").Split(EntryEnd).Select(entry => entry.Split(FieldSeparator)));
        else
            DrawOffers();
    }

    protected void Reroll()
    {
        rerollCount++;
        DrawOffers();
        SaveItemList();
    }

    /// <summary>Restarts the shared generator. Seeded with its id, an offer rolls the same wherever it stands in the list.</summary>
    protected void SeedDraws(int offerId = 0)
    {
        if (propSeed != null)
            Rng.Seed(propSeed.Seed + rerollCount + offerId);
    }

    /// <summary>Offers the menu after the usual lines, or the first time after an introduction.</summary>
    protected void Welcome(string[] usualSay, ChoicesObject[] menu)
    {
        var haveMet = GetFirstSayCriteria();
        Ask(haveMet ? usualSay : firstSay, menu);
        if (!haveMet)
            SetFirstSay();
    }
}
