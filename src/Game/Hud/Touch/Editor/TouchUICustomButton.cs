namespace Undermaw;

/// <summary>
/// One control of the touch layout editor, which the player drags and resizes. It stands where the live control of the
/// same point stands, in the same units, and its circle is what must stay clear of the others and of the forbidden
/// zones.
/// </summary>
public sealed class TouchUICustomButton : Component, IPointerDownHandler, IDragHandler
{
    private static readonly Color IdleCircle = new(1, 1, 1, 0.3f);
    private static readonly Color SelectedCircle = new(0, 1, 0, 0.5f);

    /// <summary>The layout key base, as the touch controller manager has it.</summary>
    public static string customUIKeyBase => TouchControllerManager.LayoutKeyBase;

    /// <summary>The point in the layout's keys; empty for a control that is never loaded or saved.</summary>
    public string buttonKey = "";
    public Image? touchRadiusImage;
    public SceneObject? selectedImageObject;
    public SceneObject? errorImageObject;
    public bool canMove = true;
    public bool ignoreErrorZone;

    /// <summary>Which of the editor's option entries show while this control is chosen.</summary>
    public List<int> optionList = [];

    public UI_TouchUICustomPanel? parent;
    public UiRect? rectTransform;
    public float touchRadiusRatio = 1;
    public bool isZoneError;
    public bool isButtonError;

    /// <summary>From the stored position to the centre of the circle, along x: the centre is x minus this.</summary>
    public float offset;

    public bool isActivated;

    /// <summary>The layout key of the screen size in use now. Read afresh, so that a window resized while the editor is open saves under its new size, as the controls that it arranges do.</summary>
    public string customUIKey => TouchControllerManager.CurrentLayoutKey();

    public UiRect Rect => rectTransform = rectTransform != null ? rectTransform : UiRect.Of(SceneObject);

    /// <summary>The stored position: the rectangle's offset from the work area's lower left corner.</summary>
    public Vector2 LocalPosition
    {
        get => Rect.At;
        set => Rect.At = value;
    }

    /// <summary>Half the rectangle's width less 2; the touch size leaves it alone.</summary>
    public float Radius => Rect.Size.X / 2 - 2;

    public Vector2 CircleCentre => LocalPosition - new Vector2(offset, 0);

    public bool GetError() => isButtonError || isZoneError;

    public void LoadPosition(bool useDefault)
    {
        if (buttonKey.Length > 0)
        {
            var prefix = customUIKey + buttonKey;
            LocalPosition = TouchControllerManager.StoredPlace(prefix, useDefault);
            SetTouchRadius(
                TouchControllerManager.StoredRatio(
                    prefix + (useDefault ? TouchControllerManager.DefaultRatioKey : "_r"),
                    1
                )
            );
        }
        isZoneError = isButtonError = false;
    }

    public void SavePosition()
    {
        if (buttonKey.Length == 0)
            return;
        var prefix = customUIKey + buttonKey;
        Preferences.Set(prefix + "_x", LocalPosition.X);
        Preferences.Set(prefix + "_y", LocalPosition.Y);
        Preferences.Set(prefix + "_r", touchRadiusRatio);
    }

    public void SetTouchRadius(float value)
    {
        touchRadiusRatio = value;
        if (touchRadiusImage != null)
            touchRadiusImage.SceneObject.LocalScale = new Vector2(value, value);
    }

    public void Activate()
    {
        isActivated = true;
        selectedImageObject.OrNull()?.SetActive(true);
        if (touchRadiusImage != null)
            touchRadiusImage.color = SelectedCircle;
    }

    public void Inactivate()
    {
        isActivated = false;
        selectedImageObject.OrNull()?.SetActive(false);
        if (touchRadiusImage != null)
            touchRadiusImage.color = IdleCircle;
    }

    public void CheckErrorZone() =>
        isZoneError =
            SceneObject.IsActive && !ignoreErrorZone && parent != null && parent.CheckErrorZone(CircleCentre, Radius);

    public void OnPointerDown(PointerEvent pointer) => parent.OrNull()?.SetCurSelectedButton(this);

    public bool WantsDrag(PointerEvent pointer) => parent != null && canMove;

    public void OnBeginDrag(PointerEvent pointer) => parent.OrNull()?.BeginDrag();

    public void OnDrag(PointerEvent pointer)
    {
        if (parent == null || !canMove)
            return;
        LocalPosition = parent.DraggedPosition(this, pointer.Position);
        CheckErrorZone();
    }

    public void OnEndDrag(PointerEvent pointer) => parent.OrNull()?.EndDrag();

    protected override void Created() => rectTransform = rectTransform != null ? rectTransform : UiRect.Of(SceneObject);

    protected override void Tick() => errorImageObject.OrNull()?.SetActive(GetError());
}
