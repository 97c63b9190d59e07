namespace Undermaw;

/// <summary>The pictures of keys and mouse buttons. Each is named after its control, and painted when first asked for.</summary>
public sealed class KeyboardAndMouseGlyphs : Component
{
    [NamesResource]
    public required string keyFolder;

    [NamesResource]
    public required string mouseFolder;

    private readonly Dictionary<InputControl, Sprite?> found = [];

    public Sprite? GetKeyGlyph(Key key) => Find(key, keyFolder);

    public Sprite? GetMouseGlyph(int id) => Find((MouseButton)id, mouseFolder);

    private Sprite? Find(InputControl control, string folder)
    {
        if (!found.TryGetValue(control, out var glyph))
            found[control] = glyph = Resources.Find<Sprite>($"{folder}/{control.Name}");
        return glyph;
    }
}
