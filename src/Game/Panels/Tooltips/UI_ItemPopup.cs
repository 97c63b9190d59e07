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

    public OpenType openType { get; private set; } = OpenType.NONE;

    public void OpenPopup(ItemOwnInfo? item, UiRect? beside, OpenType type, int price)
    {
        attachedWorldObject = null;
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
        (attachedWorldObject, attachedWorldOffset) = (worldObject, worldOffset);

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
        if (attachedWorldObject != null)
            PopupPlacement.AtWorldPoint(
                UiRect,
                new Vector2(0.5f, 1),
                attachedWorldObject.Position + attachedWorldOffset
            );
        else if (target != null)
            StandBeside(target);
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
        if (setViewer == null)
            return;

        var sets = setViewer.UiRect;
        sets.Anchor = inwards < 0 ? UiAnchor.TopLeft : UiAnchor.TopRight;
        sets.Pivot = new Vector2(inwards < 0 ? 1 : 0, 1);
        sets.At = new Vector2(SetViewerGap * inwards, 0);
    }

    /// <summary>A width for a language whose words need more room.</summary>
    public struct WidthByLanguage
    {
        public string language;
        public float width;
    }
}
