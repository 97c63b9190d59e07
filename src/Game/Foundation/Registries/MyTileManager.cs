/*
 * Loads the tile, wall and prop records into tables by id, and into further tables by first sprite
 * or first template, so that either can be turned back into its record. The constructor runs
 * Initialize, so the tables are filled by the time Instance returns. The GetTile, GetWall and
 * GetProp overloads look only in these tables and return null for a null or unknown key. The
 * player's pictures are kept apart, in a list that LoadPictures fills from the data folder.
 */
namespace Undermaw;

/// <summary>The tiles, walls and props that rooms are built from, and the pictures that the player hung up.</summary>
public sealed class MyTileManager
{
    // A picture hangs on a frame a few units across; these bounds only keep a careless file from stopping the game.
    private const long MostPictureBytes = 4 << 20;
    private const int MostPicturePixels = 2048;

    private static readonly PerGame<MyTileManager> instance = new(() => new MyTileManager());

    private readonly List<Sprite> pictures = [];
    private Dictionary<int, MyTileData> tileContainer = [];
    private Dictionary<Sprite, MyTileData> tileContainerWithSprite = [];
    private Dictionary<int, MyTileData> wallContainer = [];
    private Dictionary<Sprite, MyTileData> wallContainerWithSprite = [];
    private Dictionary<int, MyPropData> propContainer = [];
    private Dictionary<SceneObject, MyPropData> propContainerWithGO = [];
    private Dictionary<Sprite, MyPropData> propContainerWithSprite = [];

    private MyTileManager() => Initialize();

    public static MyTileManager Instance => instance.Value;

    public void Initialize()
    {
        var tiles = Resources.LoadAll<MyTileData>("Tile");
        tileContainer = Records.Index(tiles, tile => tile.id);
        // Only the first frame is a key: a tile with frames A and B is registered under A alone. A
        // tile without frames gives a null key, which Index leaves out, and of two tiles that
        // share a first frame the earlier is kept.
        tileContainerWithSprite = Records.Index(tiles, tile => tile.spriteAnimations.FirstOrDefault());

        var walls = Resources.LoadAll<MyTileData>("Wall");
        wallContainer = Records.Index(walls, wall => wall.id);
        wallContainerWithSprite = Records.Index(walls, wall => wall.spriteAnimations.FirstOrDefault());

        var props = Resources.LoadAll<MyPropData>("Prop");
        propContainer = Records.Index(props, prop => prop.id);
        // Only the first variant is a key, so a prop is not registered under its later templates.
        propContainerWithGO = Records.Index(props, prop => prop.props.FirstOrDefault());
        // The key is the sprite on the first variant's renderer. A prop with no variant, no
        // SpriteRenderer or no sprite there gives null and is left out.
        propContainerWithSprite = Records.Index(
            props,
            prop => prop.props is [var first, ..] && first.Get<SpriteRenderer>() is { } look ? look.sprite : null
        );

        LoadPictures();
    }

    public MyTileData? GetTile(int id) => tileContainer.GetValueOrDefault(id);

    public MyTileData? GetTile(Sprite? sprite) =>
        sprite is null ? null : tileContainerWithSprite.GetValueOrDefault(sprite);

    public MyTileData? GetWall(int id) => wallContainer.GetValueOrDefault(id);

    public MyTileData? GetWall(Sprite? sprite) =>
        sprite is null ? null : wallContainerWithSprite.GetValueOrDefault(sprite);

    public MyPropData? GetProp(int id) => propContainer.GetValueOrDefault(id);

    public MyPropData? GetProp(SceneObject? template) =>
        template == null ? null : propContainerWithGO.GetValueOrDefault(template);

    public MyPropData? GetProp(Sprite? sprite) =>
        sprite is null ? null : propContainerWithSprite.GetValueOrDefault(sprite);

    /// <summary>One of the player's pictures, or null, as likely as each of them, for the prop's own.</summary>
    public Sprite? GetRandomPicture() => pictures.ElementAtOrDefault(Rng.Range(-1, pictures.Count));

    private void LoadPictures()
    {
        // Emptied first, so that a second Initialize does not add every picture twice.
        pictures.Clear();
        if (
            !DataFolder.IsOpen
            || new DirectoryInfo(DataFolder.PathOf("AddOns", "Pictures")) is not { Exists: true } folder
        )
            return;
        FileInfo[] files;
        try
        {
            // The extension is compared with case, so "a.PNG" is passed over. Sorting by name
            // keeps the list's order independent of the order in which the disk lists the files.
            files =
            [
                .. folder
                    .GetFiles()
                    .Where(file => file.Extension == ".png")
                    .OrderBy(file => file.Name, StringComparer.Ordinal),
            ];
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"The player's pictures cannot be listed: {error.Message}");
            return;
        }
        // One picture that cannot be read costs only itself.
        foreach (var file in files)
        {
            try
            {
                PlayerFiles.Check(folder.FullName, file.Name, MostPictureBytes, "the pictures' folder");
                var bitmap = PlayerFiles.DecodePicture(
                    PlayerFiles.ReadAtMost(file.FullName, MostPictureBytes),
                    file.Name,
                    MostPicturePixels
                );
                pictures.Add(
                    new Sprite(bitmap) { Pivot = new Vector2(0.5f), PixelsPerUnit = Sprite.DefaultPixelsPerUnit }
                );
            }
            catch (Exception error) when (error is InvalidDataException || SafeFile.IsDiskError(error))
            {
                // Reached only for invalid data or a disk error; any other exception leaves
                // Initialize, and so the constructor.
                Log.Warning($"An error occurs while loading pictures : {error.Message}");
            }
        }
    }
}
