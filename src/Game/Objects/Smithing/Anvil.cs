namespace Undermaw;

/// <summary>
/// An anvil in a dungeon room, good for one upgrade. It offers three previews for whatever is laid on it, the same ones
/// every time for the same anvil and the same item.
/// </summary>
public sealed partial class Anvil : InteractiveObject_F, ILoadableProp
{
    public const int PreviewCount = 3;
    public const string UsedKey = "Anvil_Used";

    [TextKey]
    public string aName = "Anvil";

    [TextKey]
    public string[] mainSay = ["Hello Anvil"];

    [TextKey]
    public string[] usedSay = ["RandomEncounter_Anvil_Used"];

    public bool used;

    private MiniMapObject? _miniMapObject;
    private MapObject? _mapObject;
    private Animator? _animator;
    private PropSeed? propSeed;

    public bool IsLoaded { get; set; }

    public bool Used => used;

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public void LoadProp(IProceduralDungeon? room)
    {
        if (room.IsGone() || IsLoaded)
            return;
        if (bool.TryParse(room.GetObjectData(UsedKey), out var wasUsed) && wasUsed)
            Use();
        IsLoaded = true;
    }

    /// <summary>Spends the anvil and takes it off the maps.</summary>
    public void Use()
    {
        used = true;
        _miniMapObject = _miniMapObject.OrNull() ?? Get<MiniMapObject>();
        _mapObject = _mapObject.OrNull() ?? Get<MapObject>();
        _miniMapObject.OrNull()?.DestroyMapObject();
        _mapObject.OrNull()?.DestroyMapObject();
        _animator.OrNull()?.SetBool("Active", false);
    }

    /// <summary>Writes down that it is spent; every anvil of the room shares the one key.</summary>
    public void SaveState() => StageManager.CurrentNode.OrNull()?.AddObjectData(UsedKey, used.ToString());

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenOffer(
            aName,
            used,
            mainSay,
            usedSay,
            [
                new(I._("NPC_Talk_Choice_Upgrade"), () => UIManager.Instance.anvilPanel.OrNull()?.OpenPanel(this)),
                new(I._("NPC_Talk_Choice_Nothing"), null),
            ]
        );
    }

    protected override void Created()
    {
        _animator = Get<Animator>();
        _miniMapObject = Get<MiniMapObject>();
        _mapObject = Get<MapObject>();
    }

    protected override void Started()
    {
        propSeed = Get<PropSeed>();
        if (StageManager.CurrentNode is { } node)
            LoadProp(node);
        _animator.OrNull()?.SetBool("Active", !used);
    }
}
