/*
 * Keeps the old vampire's state through one bargain and across reloads. ImportFromString places
 * his case, LoadProp reads the saved state under a key made from his seed, and Started fills the
 * case and begins listening for the hero's departure. Talking to him leads through Interactive and
 * Accept to GetItem, which takes the payment. Leaving first saves him as gone and then lets him
 * die. Both endings go through Use, which marks him used and stops the listening.
 */
using System.Globalization;

namespace Undermaw;

/// <summary>
/// A stranger who offers one item, in a glass case beside him, for some of the hero's greatest health. The offer lasts
/// while the hero stays: once he leaves without taking it, the old man is dead.
/// </summary>
public sealed partial class OldVampire : InteractiveObject_F, IExportableProp, ILoadableProp
{
    public const string PayloadKey = "oldvampire";

    private const int Open = 0;
    private const int Accepted = 1;
    private const int Gone = 2;
    private const int DeathBlow = 100000;

    private static readonly Color WarningColor = new(0.66f, 0, 0, 1);

    public bool used;
    public bool isDie;

    [TextKey]
    public string aName = "RandomEncounter_Vampire_Name";

    [TextKey]
    public string[] say = [];

    [TextKey]
    public string[] no = [];

    public int tier1Cost = 5;
    public int tier2Cost = 15;
    public int tier3Cost = 25;
    public Sprite? cost1TierSprite;
    public Sprite? cost2TierSprite;
    public Sprite? cost3TierSprite;
    public List<MyItemData> tier1ItemGroup = [];
    public List<MyItemData> tier2ItemGroup = [];
    public List<MyItemData> tier3ItemGroup = [];
    public required VampireCase connectedCasePrefab;

    [Transient]
    public SceneObject? connectedCase;

    [Transient]
    public VampireCase? connectedCaseObject;

    [Transient]
    public MyItemData? itemData;
    /// <summary>
    /// Set along with the drawn offer; it decides both the price and the picture of it.
    /// </summary>
    public int tier;

    private MiniMapObject? _miniMapObject;
    private MapObject? _mapObject;
    private Animator? _animator;
    private PropSeed? propSeed;
    /// <summary>
    /// Empty until LoadProp has run, and SaveState writes nothing while it is. The item in the case
    /// carries it as parentID, so that taking the item is recorded under the same key.
    /// </summary>
    private string saveKeyBase = "";
    private int savedState;
    /// <summary>
    /// The very hero subscribed to, kept so that the handlers are removed from that one even if the
    /// party's hero is another by then.
    /// </summary>
    private Player? listenedTo;

    public bool IsLoaded { get; set; }

    /// <summary>What the offer costs in greatest health, by its tier.</summary>
    public int Price =>
        tier switch
        {
            0 => tier1Cost,
            1 => tier2Cost,
            2 => tier3Cost,
            _ => 0,
        };

    private Sprite? PriceSprite =>
        tier switch
        {
            1 => cost2TierSprite,
            2 => cost3TierSprite,
            _ => cost1TierSprite,
        };

    public string GetKey() => PayloadKey;

    public void ImportFromString(string data)
    {
        Vector2 place;
        try
        {
            place = Utility2D.ParseToVector2(data);
        }
        catch (Exception fault) when (fault is FormatException or IndexOutOfRangeException)
        {
            // Without its case he has nothing to sell, and he makes no offer.
            Log.Warning($"The old vampire's case cannot stand at \"{data}\" in {RoomName}: {fault.Message}");
            return;
        }
        connectedCaseObject = Scene.Spawn(connectedCasePrefab, place, parent: SceneObject.Parent);
        // The text holds a place relative to the parent, matching the LocalPosition that
        // ExportToString writes, so it is set as such after the spawn.
        connectedCaseObject.SceneObject.LocalPosition = place;
        connectedCase = connectedCaseObject.SceneObject;
    }

    public string ExportToString() =>
        connectedCase == null
            ? ""
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{connectedCase.LocalPosition.X:G7},{connectedCase.LocalPosition.Y:G7}"
            );

    public void SetRoom(IRoom room)
    {
        propSeed = Get<PropSeed>();
        LoadProp(room.ProceduralDungeon);
    }

    public void LoadProp(IProceduralDungeon? room)
    {
        // Both SetRoom and Started come here, and the first load that succeeds wins. A missing
        // room does not count as loaded, so a later call can still do it.
        if (room.IsGone() || IsLoaded)
            return;
        // The seed makes the key the same after a reload; without a seed component it ends in 0.
        saveKeyBase = "OldVampire_" + (propSeed.OrNull()?.Seed ?? 0);
        savedState = new ObjectState(room, saveKeyBase).GetNumber("_State");
        if (savedState == Gone)
            Inactivate();
        else if (savedState == Accepted)
            Use();
        IsLoaded = true;
    }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var dialogue = UIManager.Instance.npcDialogue;
        // Covers the paid, the dead and the empty-handed alike: each gets the refusal lines and no
        // choice to buy.
        if (used || itemData == null)
        {
            dialogue.OpenWithLocalization(aName, no);
            return;
        }
        // His lines name the price, and the drops beside them show it.
        var lines = say.Select(key => I.Convert(I._(key), ":maxhp:", Price.ToString())).ToArray();
        dialogue.Open(
            I._(aName),
            lines,
            null,
            [new(I._("NPC_Talk_Choice_Give_Yes"), Accept), new(I._("NPC_Talk_Choice_Give_No"), null)]
        );
        if (dialogue.subImage != null && PriceSprite is { } picture)
        {
            dialogue.subImage.SceneObject.SetActive(true);
            dialogue.subImage.sprite = picture;
            dialogue.subImage.SetNativeSize();
        }
    }

    /// <summary>Ends the offer and takes him off the maps.</summary>
    public void Use()
    {
        used = true;
        _miniMapObject.OrNull()?.DestroyMapObject();
        _mapObject.OrNull()?.DestroyMapObject();
        StopListening();
    }

    /// <summary>Left alone, he dies, unless he has already been paid.</summary>
    public void Inactivate()
    {
        // Use sets this flag on payment too, so a man who was paid is not killed when the hero
        // moves on.
        if (used)
            return;
        Use();
        _animator.OrNull()?.SetTrigger("Die");
        isDie = true;
    }

    public void SaveState(int state)
    {
        // Writes under whichever node is current at the call, so it has to run while the hero is
        // still in this room.
        if (saveKeyBase != "")
            new ObjectState(StageManager.CurrentNode, saveKeyBase).SetNumber("_State", state);
    }

    public void Clear()
    {
        connectedCaseObject.OrNull()?.Clear();
        itemData = null;
    }

    public void PlayerMoved_Before(IProceduralDungeon room)
    {
        // Saving belongs in the handler that comes before the move, because SaveState uses the
        // current node. PlayerMoved then only plays out the death.
        if (!used)
            SaveState(Gone);
    }

    public void PlayerMoved(IProceduralDungeon room) => Inactivate();

    protected override void Created()
    {
        _animator = Get<Animator>();
        _miniMapObject = Get<MiniMapObject>();
        _mapObject = Get<MapObject>();
    }

    protected override void Started()
    {
        propSeed = propSeed.OrNull() ?? Get<PropSeed>();
        var node = StageManager.CurrentNode;
        // This must precede the reads below, which depend on saveKeyBase and savedState.
        if (node != null && propSeed != null)
            LoadProp(node);
        // Inactivate skips its trigger if the state was loaded before Created had found the
        // animator, so the death is shown from here as well.
        if (savedState == Gone)
            _animator.OrNull()?.SetTrigger("Die");
        if (node != null && connectedCaseObject != null)
        {
            // Paid but not yet taken: SelectItem brings back the paid item and the case breaks
            // again to free it. Paid and taken: no item is laid, and the case is merely shown
            // open.
            var got = new ObjectState(node, saveKeyBase).GetFlag("_GetItem");
            if (!got)
                SelectItem();
            if (savedState == Accepted)
                connectedCaseObject.Open(isOnlyOpen: got);
        }
        if (!isDie && !used && Party.Hero.OrNull() is { } hero)
        {
            listenedTo = hero;
            hero.run.moveRoomDelegate_Before += PlayerMoved_Before;
            hero.run.moveRoomDelegate += PlayerMoved;
        }
        AnalyticsManager.CustomEvent(
            "RandomEvent_OldVampireFound",
            new() { ["floor"] = AnalyticsManager.GetCurrentFloor() }
        );
    }

    protected override void Destroyed() => StopListening();

    private string RoomName => GetInParent<IRoom>().OrNull()?.SceneObject.Name ?? SceneObject.Name;

    // The hero outlives the floor; the old man's ears must not.
    private void StopListening()
    {
        // Use and Destroyed may both call this; once the field is null, later calls do nothing.
        if (listenedTo == null)
            return;
        listenedTo.run.moveRoomDelegate_Before -= PlayerMoved_Before;
        listenedTo.run.moveRoomDelegate -= PlayerMoved;
        listenedTo = null;
    }

    private void Accept()
    {
        // The test is against the lowest price, not the one offered. With the default costs, a
        // greatest health of 5 is refused, while 6 may accept an offer of 25, and GetItem then
        // deals the death blow if none is left.
        if (Party.Leader._creature.status.maxHP > tier1Cost)
            GetItem();
        else
            Feedback.Narrate("UI_Narration_NotEnoughHP", 2.5f);
    }
}
