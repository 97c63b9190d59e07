/*
 * Lets developers change a running game from the keyboard. ReadTestKeys stops at once unless
 * GameManager says that the test mode is on, then hands over to one reader each for the hero, the
 * world and the panels. The Cheat_ methods are public and leave the test mode unchecked, so that
 * decision lies with whoever calls them. Hero and dog are looked up anew at every use, and all
 * that is remembered between frames here is the last frame rate written.
 */
namespace Undermaw;

/// <summary>
/// The developers' keys, read straight from the keyboard while the test mode is on. None of them is bound to an action,
/// so they never reach a player who has not found the mode.
/// </summary>
public sealed partial class UIManager
{
    private const int SoulBatch = 100;
    private const int SoulPinch = 10;
    private const int GoldBatch = 100000;
    private const int PowerStep = 10;
    private const int HealthStep = 1000;
    private const int HungerStep = 100;
    private const float CrushingDamage = 20000;
    private const float KillingDamage = 100000;
    private const int RescueExperience = 999999;
    private const int ChanceSamples = 10000;
    private const float SampledChance = 0.27f;
    private const float ShakeTime = 10;
    private const float ShakePower = 0.2f;
    private const float SwitchNoticeTime = 1;

    // The power-up that B and the touch cheat give.
    private const int PowerUpPower = 110;
    private const int PowerUpDefense = 20;
    private const int PowerUpCritical = 35;
    private const int PowerUpEvasion = 20;
    private const int PowerUpMaxHealth = 50;

    /// <summary>Shows the frame rate while the test mode is on.</summary>
    public Text? fpsLabel;

    /// <summary>
    /// The rounded rate now standing in fpsLabel. It starts below any real rate, so the first one
    /// measured always gets written.
    /// </summary>
    private float shownFrameRate = -1;

    /// <summary>
    /// Exists is asked first, so Instance is not touched before there is a game manager.
    /// </summary>
    private static bool IsTestMode => GameManager.Exists && GameManager.Instance.isTestMode;

    private static Player? TestHero => Party.Hero;

    private static Player_2P? TestDog => GameManager.Exists ? GameManager.Instance.currentPlayer2P.OrNull() : null;

    private bool IsPauseOpen => IsOpen(pausePanel);

    public void Cheat_OpenItemTestPanel()
    {
        // An open pause panel blocks closing as well as opening.
        if (IsPauseOpen || testGetItemPanel == null)
            return;
        if (testGetItemPanel.IsOpened())
            testGetItemPanel.ClosePanel();
        else
            testGetItemPanel.OpenPanel();
    }

    /// <summary>
    /// Ends the battle under way at once, by the hero's hand: a room's waves, or a fight that no waves begin, as the
    /// tutorial's guards are, and every foe that a fight under way waits on, whether or not it counts among the enemies.
    /// </summary>
    public void Cheat_AllKill()
    {
        // Without a living battle this does nothing, so enemies outside a fight are left alone.
        if (!GameManager.Exists || TestHero.OrNull() is not { } hero || !IsFighting(hero._creature))
            return;
        var enemies = GameManager.Instance.enemies;
        // Runs from the end because a blow may take its victim out of the list. The index is
        // checked again inside, since one death may remove several: if five enemies shrink to two
        // at index 4, indexes 3 and 2 are skipped and the walk goes on at 1.
        for (var index = enemies.Count - 1; index >= 0; index--)
        {
            if (index < enemies.Count && enemies[index] is var enemy && enemy != null)
                Fell(enemy, hero._creature);
        }
        // ToList takes a copy first, because felling a foe may end a fight and change Begun, and a
        // list must not change while it is being walked.
        foreach (var fight in AwaitedFights.Begun.Where(fight => fight.IsAwaiting).ToList())
        {
            for (var index = 0; index < fight.AwaitedCount; index++)
            {
                if (fight.AwaitedAt(index).OrNull() is { } foe)
                    Fell(foe, hero._creature);
            }
        }
    }

    /// <summary>
    /// Passes over the dead, so a foe that is both an enemy and awaited by a fight is not struck
    /// again once the first loop has killed it.
    /// </summary>
    private static void Fell(Creature foe, Creature hero)
    {
        if (!foe.isDie)
            foe.Hit(hero, KillingDamage, hitterName: "");
    }

    private static bool IsFighting(Creature hero) =>
        hero.IsOnBattle || AwaitedFights.Begun.Any(fight => fight.IsAwaiting);

    /// <summary>Heals a living hero only: health would stand a fallen one up without his rising.</summary>
    public void Cheat_Heal()
    {
        // The pattern also fails on null, so a missing hero is passed over just as a dead one is.
        if (TestHero.OrNull()?._creature.OrNull() is { isDie: false } hero)
            hero.HealPercent(1);
    }

    /// <summary>Makes the next floors hold every battle room that they can.</summary>
    public void Cheat_GenerateAllBattleMap()
    {
        var game = GameManager.Instance;
        // This is a switch: a second call turns the setting off again. It needs a GameManager to
        // exist.
        game.generateAllBattleMap = !game.generateAllBattleMap;
        var state = I._(game.generateAllBattleMap ? "TestMode_On" : "TestMode_Off");
        Narration(I.Convert(I._("TestMode_AllBattleRooms"), ":state:", state), SwitchNoticeTime);
    }

    /// <summary>
    /// The gains are added to what is there, so they pile up: two uses give 220 power. Only maxHP
    /// is raised; hp is not set here.
    /// </summary>
    public void Cheat_PowerUp()
    {
        if (TestHero.OrNull() is not { } hero)
            return;
        var status = hero._creature.status;
        status.power += PowerUpPower;
        status.defense += PowerUpDefense;
        status.critical += PowerUpCritical;
        status.evasion += PowerUpEvasion;
        status.maxHP += PowerUpMaxHealth;
    }

    /// <summary>
    /// The keys are tested one by one with no else between them, so several pressed in the same
    /// frame all act.
    /// </summary>
    private void ReadTestKeys()
    {
        if (!IsTestMode)
            return;
        if (Input.Pressed(Key.P))
            Cheat_OpenItemTestPanel();
        ReadHeroKeys();
        ReadWorldKeys();
        ReadPanelKeys();
        if (Input.Pressed(Key.Z))
            Cheat_AllKill();
    }

    private static void ReadHeroKeys()
    {
        // With no hero none of these keys works, not even those that also reach the dog.
        if (TestHero.OrNull() is not { } hero)
            return;
        var status = hero._creature.status;
        if (Input.Pressed(Key.F2))
            hero.run.GetSoul(SoulBatch);
        if (Input.Pressed(Key.Insert))
            hero.run.GetSoul(SoulPinch);
        if (Input.Pressed(Key.Semicolon))
            hero.run.AddMoney(GoldBatch, openMessage: false);
        if (Input.Pressed(Key.Slash))
            status.power += PowerStep;
        // As with healing, a fallen hero gets none.
        if (Input.Pressed(Key.Quote) && !hero._creature.isDie)
            status.hp += HealthStep;
        if (Input.Pressed(Key.O))
            hero.run.UseSatiety(HungerStep);
        if (Input.Pressed(Key.PageUp))
            Crush(hero._creature);
        if (Input.Pressed(Key.PageDown) && TestDog.OrNull() is { } dog)
            Crush(dog._creature);
        if (Input.Pressed(Key.F9))
            Afflict(creature => creature.ApplyConditions(null, applyStun: true));
        if (Input.Pressed(Key.F10))
            Afflict(creature => creature.ApplyConditions(null, applyShock: true));
        if (Input.Pressed(Key.F11))
            Afflict(creature => creature.ApplyConditions(null, applyBurn: true));
    }

    private void ReadWorldKeys()
    {
        // Puts in a rescue that already counts as succeeded, so its experience can be tried
        // without playing one.
        if (Input.Pressed(Key.F3))
            ActivityManager.Instance.activities.Add(
                new Activity(Activity.Type.RESCUE, "???", RescueExperience) { succeeded = true }
            );
        if (Input.Pressed(Key.F4))
            ForgetTrials();
        if (Input.Pressed(Key.F6))
            ApplyResolutionAgain();
        // Saves only while there is a stage manager with a current dungeon.
        if (Input.Pressed(Key.F12) && StageManager.Exists && !StageManager.CurrentDungeon.IsGone())
            StageManager.Instance.SaveCurrentDungeon();
        if (Input.Pressed(Key.B))
            Cheat_PowerUp();
        if (Input.Pressed(Key.Equals))
            SampleChance();
        if (Input.Pressed(Key.L))
            ToggleWholeInterface();
        if (
            Input.Pressed(Key.RightBracket)
            && ScreenFader.Exists
            && ScreenFader.Instance.placeText.OrNull() is { } place
        )
            place.SetShown(!place.SceneObject.IsActiveSelf);
        if (Input.Pressed(Key.LeftBracket))
            GameCamera.Shake(ShakeTime, ShakePower);
    }

    private void ReadPanelKeys()
    {
        if (Input.Pressed(Key.M) && abilityPanel != null)
        {
            // The inventory is closed only on the way in; closing the abilities does not bring it
            // back.
            if (abilityPanel.IsOpened())
                abilityPanel.ClosePanel();
            else
            {
                inventoryPanel.CloseIfOpen();
                abilityPanel.OpenPanel();
            }
        }
        if (Input.Pressed(Key.N))
            Toggle(altarPanel);
        if (Input.Pressed(Key.Comma))
            Toggle(costumePanel);
        if (Input.Pressed(Key.J))
            ToggleTestMenu();
        if (Input.Pressed(Key.K))
            ToggleTestShop();
    }

    /// <summary>
    /// A panel that is absent is ignored, so the key simply does nothing.
    /// </summary>
    private static void Toggle(UI_PanelControl? panel)
    {
        if (panel == null)
            return;
        if (panel.IsOpened())
            panel.ClosePanel();
        else
            panel.OpenPanel();
    }

    /// <summary>
    /// Goes through the usual Hit with no hitter, whereas Fell names the hero as the one who
    /// struck.
    /// </summary>
    private static void Crush(Creature creature) => creature.Hit(null, CrushingDamage, hitterName: "");

    /// <summary>
    /// Hero and dog are checked apart, so the affliction still reaches one when the other is
    /// missing.
    /// </summary>
    private static void Afflict(Action<Creature> affliction)
    {
        if (TestHero.OrNull() is { } hero)
            affliction(hero._creature);
        if (TestDog.OrNull() is { } dog)
            affliction(dog._creature);
    }

    /// <summary>
    /// Clears the trial progress in the current slot and writes it to the save at once. The tracker
    /// is refreshed last, when the reset values are already in place.
    /// </summary>
    private void ForgetTrials()
    {
        var slot = SaveManager.GetCurrent();
        slot[ProgressSaveKeys.TrialKey] = 0;
        slot[ProgressSaveKeys.TrialsClearedKey] = 0;
        slot[ProgressSaveKeys.ExtraTrialUnlockedKey] = false;
        SaveManager.Save();
        questTracker.UpdateTrialData(sound: true);
    }

    private static void ApplyResolutionAgain()
    {
        Log.Info($"RES UPDATE : {Screen.Width} {Screen.Height}");
        // Asks for the window size and full-screen state that are already in force, so the same
        // settings are applied once more.
        Screen.SetResolution(Screen.WindowSize.X, Screen.WindowSize.Y, Screen.IsFullScreen);
        // The picture keeps its own bars whatever the window's shape, so only the lights need to start afresh.
        GameManager.SetLight(DeviceSettings.Light.IsOn);
    }

    /// <summary>
    /// Checks the random source against a known chance: with 10000 draws at 0.27, about 2700 should
    /// hit and the logged share should lie near 0.27.
    /// </summary>
    private static void SampleChance()
    {
        var hits = 0;
        for (var sample = 0; sample < ChanceSamples; sample++)
        {
            if (Rng.Value <= SampledChance)
                hits++;
        }
        // The cast comes before the division; between whole numbers 2700 / 10000 would give 0.
        Log.Info($"Chance: {(float)hits / ChanceSamples}");
    }

    private void ToggleWholeInterface()
    {
        var group = CanvasGroup;
        // The group's alpha is itself the on or off state. Anything short of 1, such as 0.5 in the
        // middle of a fade, counts as hidden and is brought back to full, along with the cursor.
        if (group.alpha >= 1)
        {
            group.alpha = 0;
            UI_Cursor.Instance.hide = true;
        }
        else
        {
            UI_Cursor.Instance.hide = false;
            group.alpha = 1;
        }
    }

    private void ToggleTestMenu()
    {
        if (IsPauseOpen)
            return;
        if (foodBuffPanel.IsOpened())
        {
            foodBuffPanel.ClosePanel();
            return;
        }
        // The icons are made at each opening, before the panel shows, so the dishes suit the hero
        // of that moment.
        foodBuffPanel.CreateFoodIcons(TestMenu.Dishes(TestHero));
        foodBuffPanel.OpenPanel();
    }

    private void ToggleTestShop()
    {
        // With the pause panel open the key cannot open the shop, but it still falls through to
        // the closing below.
        if (!IsPauseOpen && !shopPanel.IsOpened())
        {
            shopPanel.OpenPanel(UI_ShopPanel.Type.IN_DUNGEON, TestMenu.Offers(TestHero), null, false, null);
            return;
        }
        // The inventory is closed together with the shop.
        shopPanel.CloseIfOpen();
        inventoryPanel.CloseIfOpen();
    }

    private void ShowFrameRate()
    {
        if (fpsLabel == null)
            return;
        var isShown = IsTestMode;
        fpsLabel.SetShown(isShown);
        if (!isShown)
            return;
        // Instance can be used here because IsTestMode was true, which includes that the manager
        // exists.
        var rate = MathF.Round(GameManager.Instance.GetCurrentFPS());
        // The text is built only when the whole number changes: 59.6 and 60.3 both round to 60 and
        // leave the label alone.
        if (rate == shownFrameRate)
            return;
        shownFrameRate = rate;
        fpsLabel.text = string.Format("{0:0.} fps", rate);
    }
}
