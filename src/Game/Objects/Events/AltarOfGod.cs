/*
 * Opens the offering panel through a dialogue menu and runs an optional candle challenge kept in
 * the room's object data. Started first lets LoadProp restore a stored challenge, then hides the
 * candles if none is wanted, keeps what was restored, or draws a new target and writes it down.
 * OpenPanel hands this altar to the panel only while challengeEnable is set. AddTribute then
 * counts offerings up to tributeItemCount, lighting candles on the way, until ShowComplete swaps
 * the holders.
 */
namespace Undermaw;

/// <summary>
/// An altar at which items are offered to the god of the temple. While the witch wants it, it also sets a challenge:
/// up to three candles, lit one by one as items are offered here, and a finished holder once all are.
/// </summary>
public sealed class AltarOfGod : InteractiveObject_F, ILoadableProp
{
    public const string keyBase = "AltarOfGod_";
    private const string StateKey = keyBase + "challengeState";
    private const string CountKey = keyBase + "challenge_ItemCount";
    private const string CountedKey = keyBase + "challenge_ItemCount_Cur";
    private const string TempleStateKey = "Builder_6_state";
    private const int Open = 0;
    private const int Complete = 1;

    [Transient]
    public PropSeed? propSeed;

    [TextKey]
    public string aName = "";

    /// <summary>Said before the town has its temple.</summary>
    [TextKey]
    public string[] beforeSay = [];

    [TextKey]
    public string[] mainSay = [];

    public int tributeItemCounter;
    public SceneObject? candleSlot;
    public SceneObject? candleSlot_Complete;

    /// <summary>The flames of the candles: a candle whose flame is shown is lit.</summary>
    public List<SceneObject> candleList = [];
    public bool challengeEnable;
    public int tributeItemCount;
    public bool isChallengeDone;

    public bool IsLoaded { get; set; }

    private static SaveData Slot => SaveManager.GetCurrent();

    private static bool IsGreenKeySet => Slot.GetValue(WitchHousePortal.AltarKey("GREEN"), false);

    /// <summary>Whether the witch's quest stands at the altar's step for this hero, on a floor that allows it.</summary>
    private static bool IsChallengeWanted =>
        Slot.GetValue("StartWitchContent", false)
        && Slot.GetValue("StartWitchContent_Altar", false)
        && !IsGreenKeySet
        && !Party.Run.HasWitchDiamond_Green
        && (StageManager.CurrentDungeon as DungeonManager).OrNull()?.isDisableWitchContent != true;

    public override bool TriggerCriteria() => true;

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public void LoadProp(IProceduralDungeon? room)
    {
        if (room == null || IsLoaded)
            return;
        // Set before the data is read, so a room with no stored challenge also counts as loaded.
        // challengeEnable then stays false, which lets Started draw a new one.
        IsLoaded = true;
        if (!int.TryParse(room.GetObjectData(StateKey), out var state) || state is not (Open or Complete))
            return;
        var counted = 0;
        // Both counts must parse, or the stored challenge is dropped. The second parse is skipped
        // when the first fails, which is why counted is given a value beforehand.
        challengeEnable =
            int.TryParse(room.GetObjectData(CountKey), out var needed)
            && int.TryParse(room.GetObjectData(CountedKey), out counted);
        if (!challengeEnable)
            return;
        tributeItemCount = needed;
        tributeItemCounter = Math.Min(needed, counted);
        LayOutCandles();
        // LayOutCandles has already lit the candles that need no offering, so the loop skips those
        // and lights the first dark ones. With three candles, a target of 2 and 1 counted, candle
        // 0 is already lit, candle 1 is lit now and candle 2 stays dark.
        var toLight = tributeItemCounter;
        foreach (var candle in candleList)
        {
            if (toLight == 0)
                break;
            if (candle.IsActiveSelf)
                continue;
            candle.SetActive(true);
            toLight--;
        }
        // Puts out the candles just relit and shows the finished holder, without sending the
        // result a second time.
        if (state == Complete)
            ShowComplete();
    }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var dialogue = UIManager.Instance.npcDialogue;
        // A missing value reads as 0, so only a stored 1 leads on to the menu.
        if (Slot.GetValue(TempleStateKey, 0) != 1)
        {
            dialogue.OpenWithLocalization(aName, beforeSay);
            return;
        }
        List<ChoicesObject> menu = [new(I._("NPC_Talk_Choice_Tribute"), OpenPanel)];
        if (IsGreenKeySet)
            menu.Add(
                new(
                    I._("NPC_Talk_Choice_WitchHouseKey"),
                    () => dialogue.OpenWithLocalization("Tutorial_Unknown_Far", ["NPC_Talk_WitchHouseKey"])
                )
            );
        menu.Add(new(I._("NPC_Talk_Choice_Nothing"), null));
        dialogue.OpenWithLocalization(aName, mainSay, null, [.. menu]);
    }

    /// <summary>Counts offered items towards the challenge, and completes it with the last.</summary>
    public void AddTribute(int count)
    {
        if (count < 1 || isChallengeDone)
            return;
        // Offerings beyond the target are cut off: at 1 of 2, offering three items gives 2, which
        // still meets the equality test below.
        tributeItemCounter = Math.Min(tributeItemCounter + count, tributeItemCount);
        LightCandles();
        Write(CountedKey, tributeItemCounter);
        if (tributeItemCounter != tributeItemCount)
            return;
        Write(StateKey, Complete);
        Party.Run.SendAltarChallengeResult(true);
        ShowComplete();
    }

    protected override void Started()
    {
        propSeed = Get<PropSeed>();
        if (!StageManager.CurrentDungeon.IsGone())
            LoadProp(StageManager.CurrentNode);
        // Comes after the load and leaves candleSlot_Complete alone, so a finished holder restored
        // above stays visible once the quest has moved past this step.
        if (!IsChallengeWanted)
        {
            candleSlot.OrNull()?.SetActive(false);
            candleList.ForEach(candle => candle.SetActive(false));
            return;
        }
        if (challengeEnable)
            return;
        if (propSeed != null)
            Rng.Seed(propSeed.Seed);
        // The upper bound is exclusive, so three candles give 0 to 2, and a target of 1 to 3.
        // Seeding just before the draw ties the result to this prop's seed.
        tributeItemCount = Rng.Range(0, candleList.Count) + 1;
        LayOutCandles();
        challengeEnable = true;
        // LoadProp restores a challenge only when target, count and state are all readable, so the
        // three are written together.
        Write(CountKey, tributeItemCount);
        Write(CountedKey, 0);
        Write(StateKey, Open);
    }

    private static void Write(string key, int value) =>
        StageManager.CurrentNode.OrNull()?.AddObjectData(key, value.ToString());

    /// <summary>The candles that need an offering are out and the rest lit: the first for one, the last two for two.</summary>
    private void LayOutCandles()
    {
        for (var index = 0; index < candleList.Count; index++)
            candleList[index].SetActive(!IsNeeded(index));
    }

    private bool IsNeeded(int candle) =>
        tributeItemCount switch
        {
            1 => candle == 0,
            2 => candle >= 1,
            _ => true,
        };

    private void LightCandles()
    {
        // Must agree with IsNeeded: for a target of 2, candle 0 is lit from the start, so the
        // first offering lights candle 1 and the second candle 2. Other targets fill from candle
        // 0.
        var first = tributeItemCount == 2 ? 1 : 0;
        for (var index = first; index < first + tributeItemCounter && index < candleList.Count; index++)
            candleList[index].SetActive(true);
    }

    private void ShowComplete()
    {
        isChallengeDone = true;
        candleList.ForEach(candle => candle.SetActive(false));
        candleSlot_Complete.OrNull()?.SetActive(true);
        candleSlot.OrNull()?.SetActive(false);
    }

    private void OpenPanel()
    {
        if (UIManager.Instance.altarPanel.OrNull() is not { } panel)
            return;
        panel.OpenPanel();
        // Without a challenge the target is still 0, and AddTribute would find it met at the first
        // offering.
        if (challengeEnable)
            panel.connectedAltar = this;
    }
}
