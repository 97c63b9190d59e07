namespace Undermaw;

/// <summary>An item's tooltip, beside an element of the interface or hanging from an object of the world.</summary>
public class UI_ItemPopup : ItemCard
{
    public enum OpenType
    {
        NONE = -1,
        INVENTORY,
        BUY,
        SELL,
        EQUIPPED,
        TRIBUTE,
        CANCEL,
        SELECT,
    }

    /// <summary>Keeps the tooltip out from under a finger, in screen pixels.</summary>
    private const float TouchShift = 57;
    private const float SetViewerGap = 2;

    public List<WidthByLanguage> languageMetadata = [];
    public bool fixPosition;
    public required UI_SkillIcon iconQ;
    public required UI_SkillIcon iconE;
    public UI_ItemPopupSetViewer? setViewer;
    public UI_ItemPopupGuide? guide;
    public bool useMobileScale;
    public float mobileScale = 1;

    private UiRect? target;
    private SceneObject? attachedWorldObject;
    private Vector2 attachedWorldOffset;

    /// <summary>Set, the popup hangs beside its world object, this far to one side, instead of under it.</summary>
    private float? besideReach;
    private SceneObject? keptInSight;

    public OpenType openType { get; private set; } = OpenType.NONE;

    public void OpenPopup(ItemOwnInfo? item, UiRect? beside, OpenType type, int price)
    {
        attachedWorldObject = null;
        besideReach = null;
        target = beside;
        openType = type;
        if (
            languageMetadata.Find(entry => entry.language == MyLocalization.Instance.GetCurrentLanguage()) is
            { width: > 0 } found
        )
            UiRect.Width = found.width;

        SceneObject.SetActive(true);
        UpdateItemInfo(item, price);
    }

    /// <summary>Hangs the open tooltip from an object of the world.</summary>
    public void Attach(SceneObject worldObject, Vector2 worldOffset) =>
        (attachedWorldObject, attachedWorldOffset, besideReach) = (worldObject, worldOffset, null);

    /// <summary>
    /// Hangs the open tooltip beside an object of the world: from a point of it, and a reach in world units to the side
    /// away from another object that it must not hide, such as the one who looks at it.
    /// </summary>
    public void AttachBeside(SceneObject worldObject, Vector2 worldOffset, float reach, SceneObject keepClearOf)
    {
        Attach(worldObject, worldOffset);
        (besideReach, keptInSight) = (reach, keepClearOf);
    }

    public virtual void UpdateItemInfo(ItemOwnInfo? owned, int price)
    {
        if (owned == null || MyItemManager.Instance.GetItem(owned.itemCode) is not { } item)
        {
            ClosePopup();
            return;
        }

        var texts = ShowBasics(owned, item);
        damageText.ShowUnlessEmpty(texts.Numbers);
        descriptionText.ShowUnlessEmpty(texts.Description);
        tagText.ShowUnlessEmpty(texts.Tags);
        iconQ.SetIcon((item as MyWeaponData)?.skillQ);
        iconE.SetIcon((item as MyWeaponData)?.skillE);
        setViewer.OrNull()?.Initialize(item);
        guide.OrNull()?.Show(openType, item, price);
        UiRect.RebuildLayout();
    }

    protected override void LateTick()
    {
        if (fixPosition)
            return;

        // It would hide the slots that a dragged item is looking for.
        Require<UiGroup>().alpha = UIManager.Exists && UIManager.Instance.IsPickedUpedItem ? 0 : 1;
        FitToScreen();
        bool inwardsIsRight;
        if (attachedWorldObject != null)
        {
            HangFrom(attachedWorldObject.Position + attachedWorldOffset);
            inwardsIsRight = UiRect.WorldArea.Center.X < Screen.Width / 2f;
        }
        else if (target != null)
        {
            StandBeside(target);
            inwardsIsRight = target.WorldArea.Center.X < Screen.Width / 2f;
        }
        else
            return;

        // Away from the screen's edge where there is room, so that it never leaves the screen.
        if (setViewer != null && setViewer.SceneObject.IsActive)
            PopupPlacement.Alongside(setViewer.UiRect, UiRect, inwardsIsRight, SetViewerGap);
    }

    private void HangFrom(Vector2 point)
    {
        if (besideReach is not { } reach)
            PopupPlacement.AtWorldPoint(UiRect, new Vector2(0.5f, 1), point);
        else
            PopupPlacement.BesideWorldPoint(UiRect, point, reach, keptInSight != null ? keptInSight.Position : point);
    }

    /// <summary>An item with very much to say gets smaller print.</summary>
    private void FitToScreen() =>
        SceneObject.LocalScale = new Vector2(
            MathF.Min(useMobileScale ? mobileScale : 1, Canvas.ScreenUnits.Y / UiRect.Height)
        );

    private void StandBeside(UiRect element)
    {
        var inwards = element.WorldArea.Center.X >= Screen.Width / 2f ? -1 : 1;
        var shift = UI_Cursor.UsesTouch && openType != OpenType.BUY ? TouchShift * inwards : 0;
        PopupPlacement.Beside(UiRect, element, new Vector2(shift, 0));
    }

    /// <summary>A width for a language whose words need more room.</summary>
    public struct WidthByLanguage
    {
        public string language;
        public float width;
    }
}
