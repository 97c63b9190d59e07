namespace Undermaw;

/// <summary>
/// A merchant's shelf with the soul collector on it, while the witch wants souls counted for her red key. The merchant
/// introduces it the first time in a game.
/// </summary>
public sealed class SoulCollectorShelf : PaidEvent
{
    public const string FirstLookKey = "SoulCollectorShelf_FirstLook";

    [TextKey]
    public string shopNpcName = "NPC_Name_Croc";

    [TextKey]
    public string[] firstSay = [];

    public SceneObject? exMark;
    public bool firstLook = true;

    public SoulCollectorShelf() => aName = "Object_SoulCollectorShelf_Name";

    protected override string UsedKey => "SoulCollectorShelf_Used";

    /// <summary>Whether the soul step of the witch's quest is open for this hero.</summary>
    public static bool IsWanted(SaveData slot, Player hero) =>
        slot.GetValue("StartWitchContent", false)
        && slot.GetValue("StartWitchContent_Soul", false)
        && !slot.GetValue(WitchHousePortal.AltarKey("RED"), false)
        && !hero.run.HasWitchDiamond_Red
        && !hero.run.HasSoulCollector;

    // The shelf marks nothing on the maps, and so is only flagged when its state is read.
    public override void LoadProp(IProceduralDungeon? room)
    {
        if (room == null || IsLoaded)
            return;
        used = bool.TryParse(room.GetObjectData(UsedKey), out var wasUsed) && wasUsed;
        IsLoaded = true;
    }

    public override void Use() => used = true;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (used)
            return;
        ChoicesObject[] menu = [new(I._("NPC_Talk_Choice_Pay"), Buy), new(I._("NPC_Talk_Choice_Nothing"), null)];
        var dialogue = UIManager.Instance.npcDialogue;
        if (firstLook)
            dialogue.OpenWithLocalization(shopNpcName, firstSay, HaveMet, menu);
        else
            dialogue.OpenWithLocalization(aName, mainSay, null, menu);
    }

    public void Buy()
    {
        // Gold is not taken for a collector that the hero has no record of.
        if (Hero.run.soulCollectorData is not { resourcePrefab: { } template } record)
        {
            Log.Warning("The hero has no soul collector to be sold.");
            return;
        }
        if (!Pay(refusalSeconds: 2))
            return;
        used = true;
        GiveCollector(record, template);
        SaveState();
        SaveRun();
    }

    protected override void Started()
    {
        var slot = SaveManager.GetCurrent();
        if (!IsWanted(slot, Hero))
        {
            SceneObject.Destroy();
            return;
        }
        base.Started();
        firstLook = slot.GetValue(FirstLookKey, true);
        exMark.OrNull()?.SetActive(firstLook);
    }

    private void HaveMet()
    {
        firstLook = false;
        exMark.OrNull()?.SetActive(false);
        SaveManager.GetCurrent()[FirstLookKey] = false;
        SaveManager.Save();
    }

    private static void GiveCollector(MyItemData record, SceneObject template)
    {
        var made = Scene.Spawn(template, Hero.Position);
        if (made.Get<Player_Accessory>() is not { } collector)
            return;
        if (collector.attributePlayer)
            made.SetParent(Hero.SceneObject);
        collector.SetPlayer(Hero);
        Hero.run.AddPerk(new Player.PerkData(record.id, made));
    }
}
