namespace Undermaw;

/// <summary>
/// Takes offerings at an altar, beside the inventory. Offered items leave the bag at once and wait here; the tribute
/// gives them to the god and fills the temple's gauge, and closing the panel hands back whatever was not given.
/// </summary>
public sealed class UI_AltarPanel : UI_BasicPanel, IDropHandler
{
    private const int FirstWeaponId = 1;
    private const int FoundersBladeId = 2002;
    private const float SparkPower = 0.33f;
    private static readonly Color FullColor = new(1, 0, 0.5568628f, 1);
    private static readonly Color FillingColor = new(0, 0.95686275f, 1, 0.3019608f);

    public required UI_ItemIcon iconPrefab;
    public SceneObject? altarBonusIconPrefab;
    public required UiRect contentsArea;
    public required Image progressValue;
    public required Image progressPreviewValue;
    public AudioClip? tributeClip;

    /// <summary>Says that nothing is laid on the altar yet.</summary>
    public SceneObject? emptyNote;

    public readonly List<UI_ItemIcon> icons = [];
    public AltarOfGod? connectedAltar;

    private static UIManager Ui => UIManager.Instance;

    private static Player Hero => Party.Leader;

    /// <summary>The share of the temple's gauge that one item is worth.</summary>
    public static float GetAddedValue(MyItemData? item) =>
        item == null
            ? 0
            : item.rarity switch
            {
                ItemRarityTier.COMMON => 0.03f,
                ItemRarityTier.UNCOMMON => 0.05f,
                ItemRarityTier.RARE => 0.08f,
                _ => 0.12f,
            } * (1 + item.altarBonus);

    public override void OpenPanel()
    {
        // An open inventory is opened again beside the altar, once it has let go of whatever it stood beside.
        var inventory = Ui.inventoryPanel;
        if (inventory.IsOpened())
            inventory.ClosePanel();
        base.OpenPanel();
        inventory.OpenPanel();
        inventory.ChangeIconDelegate(UI_ItemIcon.DelegateType.ALTAR);
        ReturnControl();
    }

    public void SetAltar(AltarOfGod altar) => connectedAltar = altar;

    /// <summary>The offered items that will need a place in the bag again.</summary>
    public int GetItemCountInAltar() => icons.Count(icon => icon.itemOwnInfo is { itemCode: > 0 });

    /// <summary>Whether the god takes the item: not the first blade nor the founder's, nor one lent by a costume or a skill.</summary>
    public static bool Takes(ItemOwnInfo item) =>
        item.itemCode is not (FirstWeaponId or FoundersBladeId)
        && item.ownType is not (ItemOwnInfo.OwnType.COSTUME_ONLY or ItemOwnInfo.OwnType.ABILITY);

    public void AddOffer(UI_ItemIcon icon)
    {
        if (icon == null || icon.itemOwnInfo is not { } item)
            return;
        if (!Takes(item))
        {
            Ui.Narration(I._("UI_Narration_Tribute_CantTributeItem"), 3);
            return;
        }
        var offered = icons.AddSpawned(iconPrefab, contentsArea);
        offered.inventoryIndex = icon.inventoryIndex;
        offered.Show(item);
        offered.delegateType = UI_ItemIcon.DelegateType.ALTAR_CANCEL;
        // The mark sits in the slot's corner, where the template puts it.
        if (item.Data is { altarBonus: > 0 } && altarBonusIconPrefab != null)
            Scene.Spawn(altarBonusIconPrefab, offered.SceneObject);
        Hero.run.SetInventory(icon.inventoryIndex, null);
        Ui.inventoryPanel.UpdatePanel();
        Hero.run.onThrowItemDelegate?.Invoke(Hero, item);
        firstSelectable = offered.SceneObject;
    }

    public void CancelOffer(UI_ItemIcon icon)
    {
        if (!icons.Contains(icon))
            return;
        if (!Hero.run.GetItem(icon.itemOwnInfo, popup: false, autoEquipment: false))
        {
            Ui.Narration(I._("UI_Narration_InventoryFull"), 3);
            return;
        }
        Ui.itemPopup.ClosePopup();
        icons.Remove(icon);
        icon.SceneObject.Destroy();
        Ui.inventoryPanel.UpdatePanel();
    }

    /// <summary>Gives the offered items to the god.</summary>
    public void Tribute()
    {
        if (icons.Count > 0)
        {
            SoundManager.PlayFX(tributeClip);
            Ui.sparkle.Spark(SparkPower, 1, 1, 1);
            if (connectedAltar != null)
            {
                HandOutChecker();
                connectedAltar.AddTribute(icons.Count);
            }
        }
        var game = GameManager.Instance;
        foreach (var icon in icons)
            game.tributeProgress = MathF.Min(game.tributeProgress + GetAddedValue(icon.Item), 1);
        SaveManager.GetCurrent()[GameManager.TributeProgressKey] = game.tributeProgress;
        SaveManager.Save();
        StageManager.SaveRunIfAny();
        Ui.itemPopup.ClosePopup();
        icons.DestroyAll();
        firstSelectable = Ui.inventoryPanel.firstSelectable;
    }

    public override void ClosePanel()
    {
        if (!opened)
        {
            base.ClosePanel();
            return;
        }
        if (Hero.run.CountOfEmptyInventory < GetItemCountInAltar())
        {
            Ui.Narration(I._("UI_Narration_InventoryFull"), 2);
            if (!Ui.inventoryPanel.IsOpened())
                Ui.inventoryPanel.OpenPanel();
            return;
        }
        base.ClosePanel();
        foreach (var icon in icons)
            Hero.run.GetItem(icon.itemOwnInfo, popup: false, autoEquipment: false);
        icons.DestroyAll();
        Ui.inventoryPanel.CloseIfOpen();
        connectedAltar = null;
    }

    /// <summary>An item dragged out of the bag is offered.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (Ui.PickedUpTarget is not { type: PickUpInfo.FromType.Inventory } dragged)
            return;
        Ui.ClearPickUpItem();
        if (dragged.icon != null)
            AddOffer(dragged.icon);
    }

    protected override void Tick()
    {
        if (!GameManager.Exists)
            return;
        var progress = GameManager.Instance.tributeProgress;
        progressValue.fillAmount = progress;
        progressValue.color = progress >= 1 ? FullColor : FillingColor;
        var preview = progress;
        foreach (var icon in icons)
            preview += GetAddedValue(icon.Item);
        progressPreviewValue.fillAmount = Maths.Clamp01(preview);
        emptyNote.OrNull()?.SetActive(icons.Count == 0);
    }

    /// <summary>The first offering of the witch's quest hands the hero what counts such challenges.</summary>
    private static void HandOutChecker()
    {
        if (
            !SaveManager.GetCurrent().GetValue("StartWitchContent", false)
            || Hero.run.HasAltarChallengeChecker
            || Hero.run.HasWitchDiamond_Green
            || Hero.run.altarChallengeCheckerData is not { resourcePrefab: { } template } record
        )
            return;
        var made = Scene.Spawn(template, Hero.Position);
        if (made.Get<Player_Accessory>() is not { } checker)
            return;
        if (checker.attributePlayer)
            made.SetParent(Hero.SceneObject);
        checker.SetPlayer(Hero);
        Hero.run.AddPerk(new Player.PerkData(record.id, made));
    }
}
