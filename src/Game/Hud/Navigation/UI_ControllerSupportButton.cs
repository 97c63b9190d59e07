namespace Undermaw;

/// <summary>A selectable that changes its picture and colour while it is selected.</summary>
public class UI_ControllerSupportButton : UI_ControllerSupportSelectable
{
    public bool changeColorOnly;
    public Color onNormalColor = Color.White;
    public Color onSelectColor = Color.White;

    /// <summary>Unset, the picture is left to the widget.</summary>
    public Sprite? onNormalSprite;
    public Sprite? onSelectSprite;

    /// <summary>By default, the one on this object.</summary>
    public Graphic? _targetGraphic;
    public Image? _targetIimage;

    protected override void Created()
    {
        if (_targetGraphic == null)
            _targetGraphic = Get<Graphic>();
        if (_targetIimage == null)
            _targetIimage = Get<Image>();
    }

    protected override void _Select() => Show(onSelectSprite, onSelectColor);

    protected override void _Deselect() => Show(onNormalSprite, onNormalColor);

    private void Show(Sprite? sprite, Color color)
    {
        if (!changeColorOnly && sprite != null && _targetIimage != null)
            _targetIimage.sprite = sprite;
        if (_targetGraphic != null)
            _targetGraphic.color = color;
    }
}
