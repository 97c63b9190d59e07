namespace Undermaw;

public sealed partial class UI_ResultPanel
{
    private const float FadeTime = 0.6f;
    private const float TitleTime = 2.25f;
    private const float TitleStartY = -90;
    private const float TitleEndY = -18.5f;
    private const float PauseBeforeCounting = 1;
    private const float ActivityTime = 0.3f;
    private const float PauseBeforeMaw = 1.2f;
    private const float MawRiseTime = 0.7f;
    private const float MawFeedTime = 2.3f;

    /// <summary>
    /// Seconds before the fanfare's end at which the tally swells in under its last chord. The speaker plays the
    /// fanfare in real time while the steps may fall behind on a slow machine, so waiting for its very end in steps
    /// would leave a silence between the two.
    /// </summary>
    private const float TallyLead = 2;

    /// <summary>As long as the maw's way down in its animation.</summary>
    private const float MawSinkTime = 1.2f;
    private const float CoinInterval = 0.02f;

    /// <summary>In interface units.</summary>
    private const float CoinScatter = 10;

    public required Image coinImagePrefab;
    public required UI_LevelUp levelUpMessagePrefab;

    /// <summary>Where the level-up message stands: a gap of the sheet that nothing else of it uses.</summary>
    public required SceneObject levelUpPlace;

    /// <summary>The latest level-up message, while it shows.</summary>
    public UI_LevelUp? LevelUpMessage => levelUpMessage.OrNull();

    /// <summary>Drawn behind an item that goes to the vault.</summary>
    public required UiRect demensionProtectionPrefab;

    /// <summary>The maw that swallows what is lost.</summary>
    public required Animator dungeonObject;
    public AudioClip? levelUpClip;
    public AudioClip? dungeonSuckClip;
    public AudioClip? successClip;
    public AudioClip? failClip;

    /// <summary>Played on under the tally once the fanfare is over, so that the screen is never silent.</summary>
    public AudioClip? tallyClip;

    private UI_LevelUp? levelUpMessage;

    /// <summary>Lets the dungeon take its share. The vault calls this when the player has chosen.</summary>
    public void End() => Run(DungeonSuck());

    protected override void Tick()
    {
        if (!opened || !experience.IsCounting)
            return;

        if (experience.Advance(Clock.Delta))
        {
            SoundManager.PlayFX(levelUpClip);
            levelUpMessage.OrNull()?.Destroy();
            levelUpMessage = Scene.Spawn(levelUpMessagePrefab, levelUpPlace);
            levelUpMessage.SetLevel(experience.Level);
        }
        ShowExperience();
    }

    private IEnumerable<Wait> OpenCoroutine()
    {
        ShowTitle();
        yield return Wait.Seconds(TitleTime);

        Tween.Value(SceneObject, 0, 1, FadeTime, Ease.InOutCirc, OnFadeInPanel);
        Tween.Value(SceneObject, TitleStartY, TitleEndY, FadeTime, Ease.InOutCirc, OnMoveTitleImageY);
        yield return Wait.Seconds(FadeTime);

        foreach (var icon in itemIconImages)
            icon.Button.interactable = !wornIcons.Contains(icon);
        firstSelectable = itemIconImages.Find(icon => !wornIcons.Contains(icon)).OrNull()?.SceneObject;
        yield return Wait.Seconds(PauseBeforeCounting);

        foreach (var activity in activities)
        {
            experience.Add(Hero._ability.expGainRatio * activity.exp);
            yield return Wait.Seconds(ActivityTime);
        }

        ReleaseIconsFromGrid();
        yield return Wait.Until(() => !experience.IsCounting);
        Finish();
    }

    private void ShowTitle()
    {
        dungeonObject.Play("Hide");
        OnFadeInPanel(0);
        OnFadeInTitleImage(0);
        OnMoveTitleImageY(TitleStartY);
        if (!muteFX)
            Run(FanfareThenTally(isSucceeded ? successClip : failClip));

        titleImage.Require<Image>().sprite = isSucceeded ? successBanner : failureBanner;
        titleText.text = I._(isSucceeded ? "ExplorationSuccess" : "ExplorationFailure");
        Tween.Value(SceneObject, 0, 1, FadeTime, Ease.OutQuad, OnFadeInTitleImage);
    }

    private IEnumerable<Wait> FanfareThenTally(AudioClip? fanfare)
    {
        SoundManager.PlayFX(fanfare);
        yield return Wait.UnscaledSeconds(MathF.Max(0, (fanfare?.Length ?? 0) - TallyLead));
        SoundManager.PlayBGM(tallyClip, playContinue: false, fadesIn: fanfare != null);
    }

    /// <summary>Leaves each icon where it stands, free to fly.</summary>
    private void ReleaseIconsFromGrid()
    {
        var places = itemIconImages.ConvertAll(icon =>
            icon.SceneObject.LocalPosition - acquiredItemsParent.UiRect.Area.Center
        );
        acquiredItemsParent.IsEnabled = false;
        foreach (var (icon, place) in itemIconImages.Zip(places))
            icon.UiRect.At = place;
    }

    private void Finish()
    {
        if (Hero.run.resetTributeOnGameOver > 0)
        {
            GameManager.Instance.tributeProgress = 0;
            SaveManager.GetCurrent()[GameManager.TributeProgressKey] = 0f;
        }

        var hasVault = Hero.run.canDementionVaultSrorage && Hero.run.dementionVaultSrorage >= 1;
        if (hasVault && itemIconImages.Count > 0 && dementionVaultPanel != null)
            dementionVaultPanel.OpenPanel();
        else
            End();
    }

    private IEnumerable<Wait> DungeonSuck()
    {
        yield return Wait.Seconds(PauseBeforeMaw);
        SoundManager.PlayFX(dungeonSuckClip);
        dungeonObject.SetTrigger("Out");
        yield return Wait.Seconds(MawRiseTime);

        dungeonObject.SetTrigger("Suck");
        LabelExit();
        exitButton.SetShown(true);
        firstSelectable = exitButton.SceneObject;
        ReturnControl();
        UIManager.Instance.itemPopup.ClosePopup();
        Run(LoseGold());
        foreach (var icon in itemIconImages)
            SurrenderOrProtect(icon);
        yield return Wait.Seconds(MawFeedTime);

        // The maw stands over the shelf's corner until it has sunk, and the words would run under it.
        dungeonObject.SetTrigger("Stop");
        yield return Wait.Seconds(MawSinkTime);
        SayWhatWasSwallowed();
    }

    /// <summary>
    /// Once what he carried has gone down the maw, the shelf says so, and says why his costume's own weapon is still on
    /// it: that stays with the costume and is never the maw's.
    /// </summary>
    private void SayWhatWasSwallowed()
    {
        var swallowed = itemIconImages.Count(icon =>
            !wornIcons.Contains(icon) && !savedItems.Contains(icon.itemOwnInfo!)
        );
        var isWorn = wornIcons.Count > 0;
        var swallowedKey = isWorn ? "UI_Result_SwallowedButCostume" : "UI_Result_Swallowed";
        // A boss rush takes nothing of the hero's own: what it lent him stays, and what he left in town waits there.
        var note =
            BossRushManager.Exists ? I._("UI_Result_RingKeepsItsOwn")
            : swallowed > 0 ? I.Convert(I._(swallowedKey), ":count:", $"{swallowed}")
            : isWorn ? I._("UI_Result_CostumeKeepsItsOwn")
            : null;
        if (note == null)
            return;
        noItemsText.text = note;
        // Under what stays on the shelf, rather than across it.
        noItemsText.alignment = swallowed < itemIconImages.Count ? TextAlignment.Bottom : TextAlignment.Center;
        noItemsText.SetShown(true);
    }

    private void SurrenderOrProtect(UI_ItemIcon icon)
    {
        icon.Button.interactable = false;
        if (wornIcons.Contains(icon))
            return;
        if (savedItems.Contains(icon.itemOwnInfo!))
            Scene.Spawn(demensionProtectionPrefab, icon.SceneObject).SceneObject.SiblingIndex = 0;
        else
            FeedToMaw(icon.SceneObject, Rng.Cosmetic.Range(1, 1.8f), Ease.InCubic);
    }

    /// <summary>Counts the gold down to what is kept within a second, while coins fly off.</summary>
    private IEnumerable<Wait> LoseGold()
    {
        var (currentGold, availableGold) = (Hero.run.lastMoney, Hero.run.Money);
        var coinTimer = new Timer(CoinInterval);
        for (var elapsed = 0f; elapsed < 1; )
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            currentGold = (int)Maths.Lerp(currentGold, availableGold, Maths.Clamp01(elapsed));
            ShowGold(currentGold);
            if (coinTimer.Update(Clock.Delta) && currentGold != availableGold)
                ThrowCoin();
        }
    }

    private void ThrowCoin()
    {
        var coin = Scene.Spawn(coinImagePrefab, SceneObject);
        coin.Position =
            summaryGold.valueText.Position + Rng.Cosmetic.InsideUnitCircle * CoinScatter * Canvas.ScreenScale;
        FeedToMaw(coin.SceneObject, Rng.Cosmetic.Range(0.8f, 1.3f), Ease.OutSine);
    }

    private void FeedToMaw(SceneObject morsel, float seconds, Ease ease)
    {
        Tween.Move(morsel, dungeonObject.Position, seconds, ease);
        morsel.Destroy(seconds);
    }

    private void OnFadeInPanel(float value) => panelImage.alpha = value;

    private void OnFadeInTitleImage(float value)
    {
        titleImage.alpha = value;
        UIManager.Instance.bgUIGroup.alpha = 1 - value;
    }

    private void OnMoveTitleImageY(float value) => titleImage.Require<UiRect>().At = new Vector2(0, value);
}
