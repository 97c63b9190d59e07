namespace Undermaw.Engine;

/// <summary>Draws a canvas's graphics in tree order, giving each its pose, its groups' alpha and its clipping.</summary>
public sealed class UiPainter
{
    /// <summary>An interface unit is one pixel of a sprite.</summary>
    private const float PixelSize = 1;

    private DrawList list = null!;
    private Color tint;

    /// <param name="area">In the graphic's own space.</param>
    /// <param name="source">In the bitmap's pixels, counted from its top left corner.</param>
    public void Draw(Bitmap bitmap, Rect area, Rect source, Color color) =>
        list.Add(bitmap, source, area, color * tint);

    /// <summary>Draws a block of colour.</summary>
    public void Draw(Rect area, Color color) => list.Add(area, color * tint);

    /// <summary>Covers <paramref name="area"/> within the sprite's border, showing only what lies in <paramref name="window"/>.</summary>
    internal void DrawPatches(Sprite sprite, Rect area, Rect window, bool isTiled, Color color)
    {
        var outerClip = list.Clip;
        if (window != area)
            list.Clip = Narrowed(outerClip, window.BoundsUnder(list.Transform));
        if (isTiled)
            list.AddTiled(sprite, area, PixelSize, color * tint);
        else
            list.AddSliced(sprite, area, PixelSize, color * tint);
        list.Clip = outerClip;
    }

    internal void Paint(SceneObject canvas, DrawList target)
    {
        list = target;
        var inherited = 1f;
        for (var above = canvas.Parent; above != null; above = above.Parent)
            inherited *= AlphaOf(above);
        PaintTree(canvas, inherited, null);
    }

    /// <summary>Every group on the object counts, so that two owners can each fade it without fighting.</summary>
    private static float AlphaOf(SceneObject owner)
    {
        var alpha = 1f;
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is UiGroup { IsEnabled: true } group)
                alpha *= Maths.Clamp01(group.alpha);
        }
        return alpha;
    }

    private static Rect Narrowed(Rect? clip, Rect area) => clip?.Intersection(area) ?? area;

    private void PaintTree(SceneObject owner, float alpha, Rect? clip)
    {
        alpha *= AlphaOf(owner);
        if (alpha <= 0)
            return;
        var clipper = owner.Get<Clip>();
        if (clipper != null && clipper.IsEnabled)
            clip = Narrowed(clip, clipper.UiRect.Area.BoundsUnder(PoseOf(owner)));

        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i].IsRunning && owner.Components[i] is Graphic graphic)
                PaintGraphic(graphic, alpha, clip);
        }
        for (var i = 0; i < owner.Children.Count; i++)
        {
            var child = owner.Children[i];
            if (child.IsActive && child.Get<Canvas>() == null)
                PaintTree(child, alpha, clip);
        }
    }

    private void PaintGraphic(Graphic graphic, float alpha, Rect? clip)
    {
        tint = graphic.StateTint.WithAlpha(graphic.StateTint.A * alpha);
        list.Transform = PoseOf(graphic.SceneObject);
        list.Clip = clip;
        graphic.Paint(this);
    }

    private Matrix3x2 PoseOf(SceneObject owner) => owner.LocalToWorld * Matrix3x2.CreateTranslation(list.BlendOffset);
}
