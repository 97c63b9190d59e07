namespace Undermaw;

/// <summary>What the title says about a slot, in the player's language.</summary>
public sealed record SlotSummary(string PlayTime, string Floor, string Money, string Position)
{
    private const ulong ZedoraCostumeId = 17;
    private const int ZedoraFloor = 12;

    public static SlotSummary Of(SaveData save) =>
        new(
            Captioned("UI_Main_PlayTime", PlayTimeOf(save.GetValue(SaveData.PlayTimeKey, 0f))),
            Captioned("UI_Main_Floor", Units.Floor(save.GetValue(ProgressSaveKeys.MaxFloorKey, 0))),
            Captioned("UI_Main_Gold", Units.Gold(GameManager.TownGoldOf(save))),
            PositionOf(save)
        );

    /// <summary>Hours and minutes, as "01H 05M" in English.</summary>
    public static string PlayTimeOf(float seconds)
    {
        // A damaged slot may hold any float at all.
        var minutes = float.IsFinite(seconds) && seconds > 0 ? (int)Math.Min(seconds, int.MaxValue) / 60 : 0;
        return Units.Played(minutes / 60, minutes % 60);
    }

    /// <summary>A place without a name is left out, rather than shown as a caption over nothing.</summary>
    private static string PositionOf(SaveData save) =>
        PlaceOf(save) switch
        {
            null => I._("UI_Main_FloorError"),
            "" => "",
            var place => Captioned("UI_Main_Position", place),
        };

    private static string? PlaceOf(SaveData save)
    {
        if (!save.GetValue(RunSave.SavedKey, false))
            return Highlighted("UI_Place_Town");
        if (save.GetValue(RunSave.HiddenKey, false))
            return I._("UI_Place_Dungeon_Nowhere");

        var floor = save.GetValue(RunSave.FloorKey, -1);
        if (floor == ZedoraFloor && CostumeOf(save) == ZedoraCostumeId)
            return I._("UI_Place_Dungeon_12F_Hidden");
        return floor < 1 ? null : Highlighted($"UI_Place_Dungeon_{floor:D2}F_New");
    }

    private static ulong CostumeOf(SaveData save) =>
        save.GetValue(HeroSaveKeys.IsWideCostumeIdKey, false)
            ? save.GetValue(HeroSaveKeys.WideCostumeIdKey, 0UL)
            : (ulong)save.GetValue(HeroSaveKeys.CostumeIdKey, 0);

    private static string Captioned(string captionKey, string value) =>
        $"<color=#8496b3><{I._(captionKey)}></color>\n{value}";

    private static string Highlighted(string key) =>
        I._(key) is { Length: > 0 } text ? $"<color=#3AE766FF>{text}</color>" : "";
}
