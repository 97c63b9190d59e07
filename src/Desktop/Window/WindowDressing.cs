/*
 * Compares what Screen asks for with what was last handed to the system, and rebuilds the icon or
 * the pointer only on a difference. Update has to be called repeatedly to notice a change. Both
 * pictures go through Enlarge, and the current pointer is held here until it is replaced or
 * Dispose runs.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>The pictures that the system draws for the game: the pointer, as large as the art around it, and the icon.</summary>
internal sealed class WindowDressing(Game game) : IDisposable
{
    private const float ArtHeight = 180;
    private const int IconScale = 4;

    /// <summary>
    /// Starts at scale 0, which no wanted scale equals, so the first update sets a pointer.
    /// </summary>
    private (Sprite? Sprite, int Scale) shown;
    private MouseCursor? cursor;
    private Sprite? icon;

    public void Update()
    {
        UpdateIcon();
        UpdateCursor();
    }

    public void Dispose() => cursor?.Dispose();

    private void UpdateIcon()
    {
        if (Screen.Icon is null || Screen.Icon == icon)
            return;
        icon = Screen.Icon;
        Sdl.SetWindowIcon(game.Window.Handle, Enlarge(icon.Bitmap, IconScale));
    }

    private void UpdateCursor()
    {
        game.IsMouseVisible = Screen.IsCursorVisible;
        // Whole scales only: a height of 1080 gives 6, 1079 gives 5, and anything below 180 still
        // gives 1.
        var wanted = (Screen.Cursor, Scale: Math.Max(1, (int)(Screen.Height / ArtHeight)));
        if (wanted == shown)
            return;
        shown = wanted;
        var previous = cursor;
        cursor = wanted.Cursor is null ? null : MakeCursor(wanted.Cursor, wanted.Scale);
        Mouse.SetCursor(cursor ?? MouseCursor.Arrow);
        // Released only after its successor has been set.
        previous?.Dispose();
    }

    private static Bitmap Enlarge(Bitmap small, int scale)
    {
        var large = new Bitmap(small.Width * scale, small.Height * scale);
        for (var y = 0; y < large.Height; y++)
        for (var x = 0; x < large.Width; x++)
            large[x, y] = small[x / scale, y / scale];
        return large;
    }

    private MouseCursor MakeCursor(Sprite sprite, int scale)
    {
        var picture = Enlarge(sprite.Bitmap, scale);
        using var texture = new Texture2D(game.GraphicsDevice, picture.Width, picture.Height);
        texture.SetData(picture.Pixels);
        var tipX = Math.Clamp((int)(sprite.Pivot.X * picture.Width), 0, picture.Width - 1);
        // The pivot counts upwards and rows count downwards, hence the flip; a pivot of 0 would
        // land one row past the last without the clamp.
        var tipY = Math.Clamp((int)((1 - sprite.Pivot.Y) * picture.Height), 0, picture.Height - 1);
        return MouseCursor.FromTexture2D(texture, tipX, tipY);
    }
}
