namespace Undermaw;

/// <summary>A frame whose width follows a text. Its height does too, when something is to be added to it.</summary>
public sealed class FitText : Component
{
    public required Text text;
    public Vector2 additionalSize;

    protected override void LateTick()
    {
        var rect = UiRect.Of(SceneObject);
        rect.Width = text.PreferredWidth + additionalSize.X;
        if (additionalSize.Y != 0)
            rect.Height = text.PreferredHeight + additionalSize.Y;
    }
}
