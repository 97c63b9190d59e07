namespace Undermaw;

/// <summary>
/// A dog met in the dungeon, on runs that the dog began. It is there whenever the dog is not in play, so a run that was
/// saved with the dog can take it back, with the weapon and skill that it had.
/// </summary>
public sealed class DungeonNPC_Dog : DogNpc
{
    private PartyRun? listenedTo;

    protected override bool ResetsSkill => false;

    public void OnMoveRoom(IProceduralDungeon room) => SceneObject.SetActive(Party.Dog == null);

    protected override void BeforeAdoption() => SceneObject.SetActive(false);

    protected override void Created()
    {
        base.Created();
        if (!GameManager.Exists)
            return;
        var game = GameManager.Instance;
        if (!game.allowPlayWith2P || Party.Hero.OrNull() is not { } hero || !game.inDungeonWithDog)
        {
            SceneObject.SetActive(false);
            return;
        }
        listenedTo = hero.run;
        listenedTo.moveRoomDelegate += OnMoveRoom;
    }

    protected override void Destroyed()
    {
        // The run outlives the floor; this dog must not hear it after.
        if (listenedTo != null)
            listenedTo.moveRoomDelegate -= OnMoveRoom;
        listenedTo = null;
    }
}
