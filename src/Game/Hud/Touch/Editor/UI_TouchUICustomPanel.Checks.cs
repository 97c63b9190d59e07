/*
 * Holds the geometry of the touch layout editor and the handlers of its option widgets. While a
 * control is dragged, it asks DraggedPosition for its place and then CheckErrorZone whether its
 * circle meets a forbidden zone; CheckErrorButton compares it with the other controls. These work
 * in the units of the work area, whose left edge may lie inside the full screen's.
 */
namespace Undermaw;

// Where a dragged control may go, and what makes a layout unsound.
public sealed partial class UI_TouchUICustomPanel
{
    /// <summary>Whether a circle in the work area's units meets a forbidden zone; one that only touches it does.</summary>
    public bool CheckErrorZone(Vector2 buttonPosition, float radius)
    {
        foreach (var zone in errorZones_Unlimited)
        {
            if (zone.SceneObject.IsActive && Meets(zone, buttonPosition, radius, shift: 0))
                return true;
        }
        // Limited zones are moved left by the work area's left anchor as a share of the full
        // width: an anchor of 0.05 on a width of 400 gives 20. Without a full-size rectangle they
        // stay where they are.
        var shift =
            unlimitedSizeAreaRectTransform.AnchorMin is { } min && fullSizeRectTransform != null
                ? min.X * fullSizeRectTransform.Width
                : 0;
        foreach (var zone in errorZones_Limited)
        {
            if (zone.SceneObject.IsActive && Meets(zone, buttonPosition, radius, shift))
                return true;
        }
        return false;
    }

    /// <summary>Whether the control's circle overlaps another active control's; circles that only touch do not.</summary>
    public bool CheckErrorButton(TouchUICustomButton button)
    {
        foreach (var other in buttons)
        {
            if (other == button || !other.SceneObject.IsActive)
                continue;
            // Radii of 10 and 12 overlap at a distance of 21 but not at 22.
            if (Vector2.Distance(button.CircleCentre, other.CircleCentre) < button.Radius + other.Radius)
                return true;
        }
        return false;
    }

    /// <summary>Where a drag puts a control: under the pointer, with its circle wholly on the screen.</summary>
    public Vector2 DraggedPosition(TouchUICustomButton button, Vector2 screenPoint)
    {
        var viewport = screenPoint / Screen.Size;
        var full = fullSizeRectTransform;
        var (width, height) = full != null ? (full.Width, full.Height) : (Canvas.ScreenUnits.X, Canvas.ScreenUnits.Y);
        // The margin is the strip on each side of a centred work area, and turns full-screen x
        // into work-area x.
        var margin = (width - unlimitedSizeAreaRectTransform.Width) / 2;
        var h = button.Radius;
        // The offset is added because the circle's centre is x minus offset, and it is the centre
        // that belongs under the pointer. With width 400, margin 20, radius 10 and offset 0, x
        // runs from -10 to 370, so a control may stand outside the work area but not off the
        // screen.
        var x = Maths.Clamp(
            viewport.X * width - margin + button.offset,
            button.offset + h - margin,
            button.offset + width - h - margin
        );
        var y = Maths.Clamp(viewport.Y * height, h, height - h);
        return new Vector2(x, y);
    }

    public void OnValueChanged_Radius(float value)
    {
        if (curSelectedButton == null)
            return;
        // The cast cuts off the fraction, so 0.999 shows as 99%.
        radiusRatioText.text = $"{(int)(value * 100)}%";
        curSelectedButton.SetTouchRadius(value);
    }

    public void OnValueChanged_Alpha(float value)
    {
        SetAlpha(value);
        alphaText.text = $"{(int)(value * 100)}%";
    }

    public void OnValueChanged_InputDistance(float value)
    {
        inputDistancePreviewTimer.SetTimer(0);
        foreach (var guide in inputDistancePreview_Guides)
            guide.At = new Vector2(0, value);
        inputDistanceText.text = Figures.Write(value, "F1");
    }

    public void OnValueChanged_Toggle_FixedMoveStick(bool isOn)
    {
        ShowMoveStick(floating: isOn);
        // Comes after ShowMoveStick because an inactive control never counts as being in a
        // forbidden zone.
        foreach (var button in buttons)
            button.CheckErrorZone();
        SetCurSelectedButton(isOn ? moveStick : fixedMoveStick);
    }

    public void OnValueChanged_Toggle_MoveStickJump(bool isOn)
    {
        // The toggle has an effect only while one of the two move sticks is chosen.
        if (curSelectedButton != moveStick && curSelectedButton != fixedMoveStick)
            return;
        // An index outside the list means that there is no such option entry to show or hide.
        if (jumpInputOptionIndex >= 0 && jumpInputOptionIndex < selectButtonOptions.Count)
            selectButtonOptions[jumpInputOptionIndex].SceneObject.SetActive(isOn);
        if (isOn)
            inputDistancePreviewTimer.SetTimer(0);
        else
            inputDistancePreviewTimer.Ratio = 1;
        SetJumpDistanceOption(isOn);
    }

    private static bool Meets(UiRect zone, Vector2 centre, float radius, float shift)
    {
        var area = zone.Area;
        var at = zone.At;
        // The rectangle's lower corner is its position plus its area's minimum: at 100 with a
        // minimum of -20 and a shift of 20, the left edge is 60.
        return Utility2D.CircleRectCollision(
            centre.X,
            centre.Y,
            radius,
            at.X + area.Min.X - shift,
            at.Y + area.Min.Y,
            area.Width,
            area.Height
        );
    }
}
