/*
 * Picks the one object that a pointer at a screen point lands on, afresh on each call. At walks
 * the shown canvases and searches only those in front of the best hit so far, so a canvas without
 * a hit lets the point through to those behind. Within a canvas, InTree descends depth first and
 * returns the first solid object that contains the point.
 */
namespace Undermaw.Engine;

/// <summary>Finds the topmost interface object at a point of the screen.</summary>
internal static class HitTest
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        Canvas? front = null;
        SceneObject? topmost = null;
        for (var i = 0; i < Canvas.Shown.Count; i++)
        {
            var canvas = Canvas.Shown[i];
            var isCandidate = TakesPointer(canvas) && (front == null || IsInFront(canvas, front));
            var hit = isCandidate ? OnCanvas(canvas, screenPoint) : null;
            if (hit != null)
                (front, topmost) = (canvas, hit);
        }
        return topmost;
    }

    private static bool TakesPointer(Canvas canvas) =>
        (canvas.receivesPointer ?? canvas.IsOnScreen)
        && UiGroup.Nearest(canvas.SceneObject, group => !group.blocksPointer) == null;

    private static bool IsInFront(Canvas canvas, Canvas other) => Depth(canvas).CompareTo(Depth(other)) > 0;

    /// <summary>
    /// Compared left to right: a screen canvas with order 0 beats a world one with order 100, and
    /// equal canvases fall back to the higher Serial.
    /// </summary>
    private static (bool, int, int, long) Depth(Canvas canvas) =>
        (canvas.IsOnScreen, (int)canvas.sortingLayer, canvas.sortingOrder, canvas.Serial);

    private static SceneObject? OnCanvas(Canvas canvas, Vector2 screenPoint)
    {
        if (canvas.IsOnScreen)
            return InTree(canvas.SceneObject, screenPoint);
        // Rectangles in the world are tested in world units, so without a main camera nothing
        // there can be hit.
        return Camera.Main == null ? null : InTree(canvas.SceneObject, Camera.Main.ScreenToWorld(screenPoint));
    }

    private static SceneObject? InTree(SceneObject owner, Vector2 point)
    {
        // Tested before the children, since a shield rules out the whole branch.
        if (IsShielded(owner, point))
            return null;
        // Later siblings are tried first, and children before their owner.
        for (var i = owner.Children.Count - 1; i >= 0; i--)
        {
            var child = owner.Children[i];
            // A nested canvas is skipped because At visits it separately, with its own depth.
            var hit = child.IsActive && child.Get<Canvas>() == null ? InTree(child, point) : null;
            if (hit != null)
                return hit;
        }
        return IsSolid(owner) && UiRect.Of(owner).Contains(point) && PassesFilter(owner, point) ? owner : null;
    }

    private static bool IsShielded(SceneObject owner, Vector2 point)
    {
        var group = owner.Get<UiGroup>();
        var clip = owner.Get<Clip>();
        return (group != null && group.IsEnabled && !group.blocksPointer)
            || (clip != null && clip.IsEnabled && !clip.UiRect.Contains(point));
    }

    private static bool IsSolid(SceneObject owner)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            var component = owner.Components[i];
            if (
                component.IsRunning
                && component is Graphic { blocksPointer: true } or Selectable or ScrollView or EventTrigger
            )
                return true;
        }
        return false;
    }

    private static bool PassesFilter(SceneObject owner, Vector2 point)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i].IsRunning && owner.Components[i] is IPointerFilter filter && !filter.IsHit(point))
                return false;
        }
        return true;
    }
}
