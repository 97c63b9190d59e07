/*
 * Lets the player browse the visible difficulties and applies each open one as soon as it is
 * reached. OpenPanel starts from the game's current difficulty; Step moves the shown one, redraws
 * through UpdatePanel, and only then hands it to GameManager and the altar if IsOpen allows. The
 * shown difficulty can therefore differ from the game's while a locked one is on view. Clears and
 * boss kills are read from the current save, and positions index the array of visible ids, so they
 * are not ids themselves.
 */
namespace Undermaw;

/// <summary>
/// The altar's choice of difficulty. The hero steps left and right through the difficulties that can be chosen; each
/// shows its name, effects, rewards and lock, and becomes the game's when it is open. A harder one opens once the one
/// before it has been cleared.
/// </summary>
public sealed class UI_HardModePanel : UI_BasicPanel
{
    private const string Unknown = "???";
    private const string Nothing = "-";
    private const int ZivuzaCostume = 17;

    public Text? titleText;
    public Text? effectsText;
    public SceneObject? lockedBG;
    public SceneObject? nextButton;
    public SceneObject? prevButton;
    public List<SceneObject> keys = [];
    public SceneObject? rewardsBG;
    public Text? rewardsTitleText;
    public Text? rewardsText;
    public SceneObject? rewardLockedBG;
    public SceneObject? clearedMark;
    public AudioClip? setHardModeClip;
    public AudioClip? failedSetHardModeClip;

    /// <summary>
    /// The difficulty on show, which may be a locked one that the game has not taken over.
    /// </summary>
    [Transient]
    public HardModeInstance? hardMode;

    /// <summary>
    /// Forgotten whenever the panel closes, so SetAltar is needed again for each visit; without an
    /// altar, Step leaves the dungeon keys alone.
    /// </summary>
    [Transient]
    public TownHardModeAltar? connectedAltar;

    /// <summary>The clears of a difficulty in this slot.</summary>
    public static int ClearCount(int id) => SaveManager.GetCurrent().GetValue($"Difficulty_{id}_ClearedCount", 0);

    /// <summary>Whether a difficulty may be chosen: a normal one always, a hard one once the one before it was cleared.</summary>
    public static bool IsOpen(int position)
    {
        var ids = HardModeManager.GetAllVisibleID();
        var mode = HardModeManager.GetMode(ids[position]);
        // Position 3 looks at the clears of position 2. Position 0 has none before it, so the
        // clamp makes it look at its own.
        var previous = ids[Math.Clamp(position - 1, 0, ids.Length - 1)];
        return mode.mode != HardModeData.Mode.Hard
            || ClearCount(previous) >= 1
            || (GameManager.Exists && GameManager.Instance.isTestMode);
    }

    public override void OpenPanel()
    {
        // This must precede the base call, which runs UpdatePanel and so already draws hardMode.
        if (GameManager.Exists)
            hardMode = GameManager.Instance.currentHardMode;
        base.OpenPanel();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        connectedAltar = null;
        SaveManager.Save();
        // The message names the game's difficulty and not the one on show: whoever leaves while
        // looking at a locked one is told the last that was applied.
        var current = GameManager.Exists ? GameManager.Instance.currentHardMode : null;
        var name = current != null ? I._(current.nameLocKey) : "";
        UIManager.Instance.Narration(I.Convert(I._("UI_DifficultySelected"), ":difficulty:", name), 3);
    }

    public void SetAltar(TownHardModeAltar altar) => connectedAltar = altar;

    public void NextHardMode() => Step(1);

    public void PrevHardMode() => Step(-1);

    public override void UpdatePanel()
    {
        base.UpdatePanel();
        // The loop at the end only lights keys up to the shown position, so those left over from a
        // harder difficulty are put out first.
        foreach (var key in keys)
            key.OrNull()?.SetActive(false);
        if (hardMode == null)
        {
            SetText(titleText, Unknown);
            SetText(effectsText, Nothing);
            foreach (var shown in new[] { lockedBG, rewardLockedBG, prevButton, nextButton })
                shown.OrNull()?.SetActive(false);
            return;
        }
        var ids = HardModeManager.GetAllVisibleID();
        // IndexOf gives -1 for a difficulty that is not among the visible ones; it is then treated
        // as standing at the first position.
        var position = Math.Max(0, Array.IndexOf(ids, hardMode.id));
        SetText(titleText, I._(hardMode.nameLocKey));
        titleText.OrNull()?.color = hardMode.nameColor;
        var effects = hardMode.ToString();
        SetText(effectsText, effects.Length > 0 ? effects : Nothing);
        // A list reads from the top; the dash of a road that changes nothing sits in the middle of the space.
        effectsText.OrNull()?.alignment = effects.Length > 0 ? TextAlignment.Top : TextAlignment.Center;
        clearedMark.OrNull()?.SetActive(ClearCount(hardMode.id) > 0);
        var rewards = Rewards(hardMode);
        SetText(rewardsText, rewards);
        rewardsBG.OrNull()?.SetActive(rewards.Length > 0);
        lockedBG.OrNull()?.SetActive(!IsOpen(position) && hardMode.mode == HardModeData.Mode.Hard);
        prevButton.OrNull()?.SetActive(position > 0);
        nextButton.OrNull()?.SetActive(position < ids.Length - 1);
        SetText(rewardsTitleText, RewardTitle(hardMode));
        rewardLockedBG.OrNull()?.SetActive(hardMode.clear == HardModeData.Clear.DefeatZevoze && WearsZivuza);
        // Each key stands for one difficulty before the shown one and lights if that was cleared:
        // at position 3, keys 0 to 2 are considered. A layout may hold fewer keys than there are
        // difficulties.
        for (var k = 0; k < position && k < keys.Count; k++)
            keys[k].OrNull()?.SetActive(ClearCount(ids[k]) > 0);
    }

    protected override void Tick()
    {
        base.Tick();
        // At most one step is taken per tick, and the positive direction wins.
        if (Input.First.Pressed("Horizontal"))
            NextHardMode();
        else if (Input.First.PressedNegative("Horizontal"))
            PrevHardMode();
    }

    private static bool WearsZivuza => CostumeCode == ZivuzaCostume;

    /// <summary>The item code of the costume worn; no costume counts as 0.</summary>
    private static ulong CostumeCode => Party.Hero.OrNull()?.equippedCostume?.itemCode ?? 0;

    /// <summary>
    /// Moves by one position and stops at the ends. With four visible difficulties, a step right
    /// from position 3 stays at 3: the panel is redrawn, but nothing is applied and no sound plays.
    /// With no difficulty on show, counting starts from position 0.
    /// </summary>
    private void Step(int by)
    {
        var ids = HardModeManager.GetAllVisibleID();
        var from = hardMode != null ? Math.Max(0, Array.IndexOf(ids, hardMode.id)) : 0;
        var to = Math.Clamp(from + by, 0, ids.Length - 1);
        hardMode = HardModeManager.GetMode(ids[to]);
        UpdatePanel();
        if (to == from)
            return;
        // The locked difficulty has been drawn by now, so the player can read what it offers, but
        // the game keeps its former one.
        if (!IsOpen(to))
        {
            SoundManager.PlayFX(failedSetHardModeClip);
            return;
        }
        GameManager.Instance.SetDifficulty(ids[to], save: true);
        SoundManager.PlayFX(setHardModeClip);
        if (connectedAltar == null)
            return;
        // A step up activates the key of the difficulty reached. A step down hands over the number
        // after the reached id: going from id 3 to id 2 passes 3.
        if (by > 0)
            connectedAltar.ActivateDungeonKey(ids[to]);
        else
            connectedAltar.InativateDungeonKey(ids[to] + 1);
    }

    /// <summary>
    /// Builds up to two lines, the ability points and then the comet. Points turn grey once the
    /// difficulty has been cleared. An empty result makes UpdatePanel hide the rewards' background.
    /// </summary>
    private static string Rewards(HardModeInstance mode)
    {
        var text = "";
        var points = I._("UI_HeroPoint_AdditionalAbilityPoint");
        if (mode.rewardAbilityPoint != 0)
        {
            text =
                ClearCount(mode.id) > 0
                    ? $"<color=grey> +{mode.rewardAbilityPoint} {points}</color>"
                    : $"<color=#00ff00ff> +{mode.rewardAbilityPoint}</color> <color=#ffef6dff>{points}</color>";
        }
        if (mode.rewardComet)
            text += (text.Length > 0 ? "\n" : "") + I._("UI_HardMode_Reward_Comet");
        return text;
    }

    private static string RewardTitle(HardModeInstance mode)
    {
        // The difficulty's clear condition is asked first; the costume decides only between the
        // other two bosses.
        var boss =
            mode.clear == HardModeData.Clear.DefeatZevoze ? "Boss_Zevoze"
            : WearsZivuza ? "Boss_Zivuza"
            : "Boss_Radarive";
        // The boss stays "???" until this save counts at least one kill of it.
        var killed = SaveManager.GetCurrent().GetValue("BossKillCount_" + boss, 0) >= 1;
        return I.Convert(I._("UI_HardMode_RewardTitle"), ":boss:", killed ? I._(boss) : Unknown);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
