namespace Undermaw.Engine;

/// <summary>A component on which an animator can show its frames.</summary>
public interface IShowsSprite
{
    void Show(Sprite frame);
}
