/*
 * Carries out an upgrade in two steps and writes its texts. Upgrade goes through the refusals and,
 * if none applies, locks the equipment and the bag's closing and passes _Upgrade to the fader as
 * its callback. _Upgrade takes the gains from the connected smith, or else from the chosen entry
 * of the preview array, writes them onto the item and closes the panel. The text methods turn the
 * same gains into coloured lines, for the previews and for the success panel.
 */
namespace Undermaw;

// The strike: checks, a white flash, and behind it the item gains its upgrade and comes back to the bag.
public sealed partial class UI_AnvilPanel
{
    private const string ListMarkKey = "ZZZZZZ_List";
    private const string MeisterAchievement = "MEISTER";

    public void Upgrade()
    {
        Log.Info("Upgrade");
        // Set by an accepted strike and cleared only when the panel opens again, so a second press
        // during the fade cannot start a second _Upgrade.
        if (upgraded)
            return;
        // Nothing is connected, or the anvil has been used. Setting the flag makes later presses
        // stop at the check above.
        if (!IsUsable)
        {
            upgraded = true;
            return;
        }

        // A press on an empty anvil, or before an offer is chosen, leaves the button alive for the next.
        if (OnAnvil is not { } item)
        {
            Feedback.Narrate("UI_Narration_Anvil_Empty", RefusalTime);
            return;
        }
        // Only a dungeon anvil has offers to choose from; -1 means that none is chosen. A smith
        // skips this test.
        if (connected != null && currentSelectedPreview == -1)
        {
            Feedback.Narrate("UI_Narration_Anvil_ChooseOffer", RefusalTime);
            return;
        }
        if (!ItemOwnUtility.CanUpgrade(item.ownType) || IsMarked(item))
        {
            Feedback.Narrate("UI_Narration_Anvil_CantUpgrade", LongRefusalTime);
            return;
        }
        // An item on the anvil holds no place in the bag, so one must be free for its return. This
        // is asked before the item is changed or the anvil spent.
        if (Hero.run.CountOfEmptyInventory == 0)
        {
            Feedback.Narrate("UI_Narration_InventoryFull", RefusalTime);
            return;
        }
        if (connectedSmith != null && item.Data is not MyWeaponData)
        {
            Feedback.Narrate("UI_Narration_InvalidItem_IsNotWeapon", RefusalTime);
            return;
        }
        // Accepts made this test when the item was laid down; here it is made again with the
        // criteria the smith has now.
        if (connectedSmith != null && !CheckCriteria(connectedSmith.SelectedCriteria, item.Data as MyWeaponData))
        {
            Feedback.Narrate("UI_Narration_InvalidItem", RefusalTime);
            return;
        }

        SoundManager.PlayFX(connectedSmith != null ? anvilsmithClip : anvilClip);
        if (ScreenFader.Exists)
        {
            ScreenFader.Instance.SetFadeColor(Color.White);
            ScreenFader.Instance.FadeOut(_Upgrade, FadeSpeed);
        }
        else
            After(0, _Upgrade);
        // The equipment lock and the two bag flags hold until _Upgrade lifts them, so _Upgrade
        // must run after these lines; run at once, it would leave them set.
        Hero.run.LockEquipment();
        Ui.inventoryPanel.canCloseWithKey = Ui.inventoryPanel.canUseCloseButton = false;
        upgraded = true;
    }

    /// <summary>
    /// Runs as the callback of the strike. The equipment is unlocked first so that the early return
    /// releases it too, and that return also gives the bag its closing back. Item and choice are
    /// read again because time has passed since Upgrade checked them.
    /// </summary>
    public void _Upgrade()
    {
        Hero.run.UnlockEquipment();
        if (OnAnvil is not { } item || (connected != null && currentSelectedPreview == -1))
        {
            Ui.inventoryPanel.canCloseWithKey = Ui.inventoryPanel.canUseCloseButton = true;
            return;
        }

        item.ownType = ItemOwnInfo.OwnType.UPGRADE;
        // Each place sets its own flag, and IsMarked reads the flag to refuse a second upgrade at
        // the same place.
        if (connected != null)
            item.upgraded = true;
        else
            item.anvilsmithUpgraded = true;
        // Needs both flags on one item: one strike at a dungeon anvil and one at the smith, in
        // either order.
        if (item.upgraded && item.anvilsmithUpgraded && AchievementManager.Exists)
            AchievementManager.Instance.SetAchievement(MeisterAchievement);

        string[] gained;
        float power;
        ItemRarityTier rarity;
        if (connectedSmith != null)
        {
            gained = connectedSmith.SelectedModules;
            // The smith adds 0.1 power, shown as +10%, to weapons only; any other type gets 0 and
            // so no power line.
            power = item.Data?.GetItemType() == ItemType.WEAPON ? SmithPower : 0;
            rarity = ItemRarityTier.COMMON;
            item.status.AddRange(gained);
            item.power += power;
            connectedSmith.Use();
            connectedSmith.SaveState();
        }
        else
        {
            // The index was checked against -1 above, and UpdatePanel filled the array it points
            // into. Without a smith, the strike got past IsUsable only because an anvil was
            // connected, hence the assertion on connected below.
            var chosen = preview[currentSelectedPreview];
            (gained, power, rarity) = (chosen.status, chosen.power, chosen.powerRarity);
            item.status.AddRange(gained);
            item.power += power;
            connected!.Use();
            connected.SaveState();
        }

        // Emptied before the item is handed over. Otherwise ClosePanel, called at the end, would
        // find it still on the anvil and give it to the hero a second time.
        Hero.run.anvil[0] = null;
        Hero.run.GetItem(item, popup: true, autoEquipment: true);
        var payload = new Dictionary<string, object>
        {
            ["id"] = $"item{item.itemCode}",
            ["floor"] = AnalyticsManager.GetCurrentFloor(),
        };
        // This panel's own success panel is preferred to the shared one. SuccessText also adds the
        // options and the power to the payload, so it has to run before the event is sent.
        var successPanel = upgradeSuccessPanel.OrNull() ?? Ui.upgradeSuccessPanel.OrNull();
        if (successPanel != null)
            successPanel.OpenPanel(item, SuccessText(item, gained, power, rarity, payload));
        AnalyticsManager.CustomEvent("AnvilUsing", payload);

        anvilItem.SceneObject.SetActive(false);
        upgradeButton.SetActive(false);
        Ui.inventoryPanel.canCloseWithKey = Ui.inventoryPanel.canUseCloseButton = true;
        // Saved only after the item has left the anvil and the anvil or smith has stored its use.
        StageManager.SaveRunIfAny();
        UpdatePanel();
        ClosePanel();
    }

    /// <summary>The lines of one preview: the power first, when there is any, then each option in its colour.</summary>
    public static string PreviewText(ItemOwnInfo item, Anvil.EnhancementPreview preview)
    {
        var mark = I._(ListMarkKey);
        List<string> lines = [];
        if (preview.power > 0)
            lines.Add($"{mark} {StatWords(item)}{PowerTag(preview.power, preview.powerRarity)}");
        foreach (var module in StatusUtility.FindAll(preview.status).OfType<StatusModule>())
            lines.Add($"{mark} {ColorTag(module.GetEffectType())}{module}</color>");
        return string.Join("\n", lines);
    }

    /// <summary>The words for what the power adds to, with a blank after them when there are any.</summary>
    public static string StatWords(ItemOwnInfo item)
    {
        // Damage counts when either bound is not zero, so 0 to 4 is enough, while defense must be
        // above zero. A weapon with both gets the two words joined by a comma; an item that is no
        // weapon gets an empty text.
        if (item.Data is not MyWeaponData weapon)
            return "";
        var hurts = weapon.damage != 0 || weapon.maxDamage != 0;
        var words =
            (hurts ? I._("Item_Option_Damage") : "")
            + (weapon.defense > 0 ? (hurts ? ", " : "") + I._("Item_Option_Defense") : "");
        return words.Length > 0 ? words + " " : "";
    }

    /// <summary>
    /// Returns an opening tag only; the caller has to append the closing one.
    /// </summary>
    public static string ColorTag(StatusModule.EffectType type) =>
        type switch
        {
            StatusModule.EffectType.POSITIVE => "<color=#00ff00ff>",
            StatusModule.EffectType.NEGATIVE => "<color=#ff0000ff>",
            StatusModule.EffectType.CHOKM_AEMAE => "<color=#ffff00ff>",
            StatusModule.EffectType.LEGEND => "<color=#00DD00ff>",
            _ => "<color=white>",
        };

    private static string PowerTag(float power, ItemRarityTier rarity) =>
        $"<color=#{MyItemManager.GetItemHexColorFromRarity(rarity)}>+{Percent(power)}%</color>";

    /// <summary>
    /// Halves go to the even number: 0.125 is 12.5 and becomes 12, while 0.375 is 37.5 and becomes
    /// 38.
    /// </summary>
    private static int Percent(float power) => (int)MathF.Round(power * 100, MidpointRounding.ToEven);

    /// <summary>
    /// Builds the text and, along the way, fills the payload: two modules give option0 and option1,
    /// and power is added only when above zero. The power line is put in front at the end, so it
    /// stands first as in the previews.
    /// </summary>
    private static string SuccessText(
        ItemOwnInfo item,
        string[] gained,
        float power,
        ItemRarityTier rarity,
        Dictionary<string, object> payload
    )
    {
        var mark = I._(ListMarkKey);
        var modules = StatusUtility.FindAll(gained).OfType<StatusModule>().ToList();
        var lines = new List<string>();
        for (var j = 0; j < modules.Count; j++)
        {
            lines.Add($" {mark} {ColorTag(modules[j].GetEffectType())}{modules[j]}</color>");
            payload[$"option{j}"] = modules[j].GetString();
        }
        var text = string.Join("\n", lines);
        if (power > 0)
        {
            text = $" {mark} {StatWords(item)}{PowerTag(power, rarity)}\n" + text;
            payload["power"] = power;
        }
        return text;
    }
}
