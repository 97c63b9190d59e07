/*
 * Lets a standing partner raise the fallen one, and remembers in the room's data that it was
 * spent. LoadProp reads that flag once, reached through SetRoom or Started, while Interactive
 * tells from the actor which partner should be raised. Both paths end in Use, which hides the
 * shrine and, only after a real revival, writes the flag and saves the floor.
 */
namespace Undermaw;

/// <summary>
/// A kennel shrine with which either partner brings the other back from a fall, at full health, once a room. While
/// both stand, it only says its lines.
/// </summary>
public sealed class RevivePlayerObject : InteractiveObject_F, ILoadableProp
{
    public const string UsedKey = "RevivePlayerObject_Use";
    public const string DogRevivedKey = "UI_Narration_Bbasha_2p";
    public const string HeroRevivedKey = "UI_Narration_Bbasha_1p";
    private const float NarrationTime = 2;

    /// <summary>What it says while there is nobody to revive.</summary>
    public SayGroup sayInactivate = new();
    public AudioClip? reviveClip;
    public bool used;

    public bool IsLoaded { get; set; }

    public override InteractiveType CanInteractiveWithDog() => InteractiveType.Both;

    public override bool TriggerCriteria() => !used && Party.Dog != null;

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public void LoadProp(IProceduralDungeon? room)
    {
        if (room == null || IsLoaded)
            return;
        // Missing or unreadable data counts as unused, since the parse must succeed and also yield
        // true.
        used = bool.TryParse(room.GetObjectData(UsedKey), out var wasUsed) && wasUsed;
        // The flag came from the room's own record, so the shrine is only hidden again, with
        // nothing written or saved.
        if (used)
            Use(save: false);
        IsLoaded = true;
    }

    public override void Interactive(SceneObject actor)
    {
        if (used)
            return;
        var game = GameManager.Instance;
        var hero = game.currentPlayer;
        var narration = "";
        // The hero raises the dog here, and the dog raises the hero in the next branch. Any other
        // actor, or a hero with no dog in play, only hears the lines and leaves the shrine
        // unspent.
        if (actor == hero.SceneObject && game.DogInPlay.OrNull() is { } dog)
        {
            if (dog.IsAlive)
            {
                SayLines();
                return;
            }
            dog._creature.Revive(1);
            // The revived partner is moved to the reviver's position, so it does not rise where it
            // fell.
            dog.SetRoomPosition(hero.Position);
            dog.Activate();
            narration = DogRevivedKey;
        }
        else if (game.DogInPlay.OrNull() is { } taker && actor == taker.SceneObject)
        {
            if (hero.IsAlive)
            {
                SayLines();
                return;
            }
            hero._creature.Revive(1);
            hero.SetRoomPosition(taker.Position);
            hero.Activate(follow2P: true);
            narration = HeroRevivedKey;
        }
        else
        {
            SayLines();
            return;
        }
        Feedback.Flash();
        SoundManager.PlayFX(reviveClip);
        UIManager.Instance.Narration(I._(narration), NarrationTime);
        Use(save: true);
    }

    public void Use(bool save)
    {
        used = true;
        SceneObject.SetActive(false);
        Get<MapObject>().OrNull()?.DestroyMapObject();
        Get<MiniMapObject>().OrNull()?.DestroyMapObject();
        // With no current node there is nowhere to record the use, so it lasts only as long as
        // this object.
        if (!save || StageManager.CurrentNode is not { } node)
            return;
        node.AddObjectData(UsedKey, bool.TrueString);
        StageManager.Instance.SaveCurrentDungeon();
    }

    protected override void Started()
    {
        if (!StageManager.CurrentDungeon.IsGone())
            LoadProp(StageManager.CurrentNode);
    }

    private void SayLines() =>
        UIManager.Instance.npcDialogue.OpenWithLocalization(sayInactivate.name, sayInactivate.says);
}
