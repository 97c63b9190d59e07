namespace Undermaw.Tests.Town;

/// <summary>Steps that the tests of the dungeon's keepers share.</summary>
public static class ShopPlay
{
    public const int Gold = 20_000;

    /// <summary>A rich hero in a keeper's room, to whom the restaurant needs no explaining.</summary>
    public static TestGame InRoom(string room)
    {
        var game = TestGame.OnFloor(1, prepare: slot => slot["InnFirst"] = false);
        game.Hero.run.AddMoney(Gold, false);
        game.Do($"room {room}; wait 0.5");
        return game;
    }

    public static T Keeper<T>(this TestGame game)
        where T : DungeonKeeper => game.Room.SceneObject.GetInChildren<T>()!;

    /// <summary>Walks up to the keeper, listens, and gives the first answer.</summary>
    public static void AskForOffers(this TestGame game)
    {
        game.Hero.SceneObject.Position = game.Keeper<DungeonKeeper>().Position;
        game.Wait(0.3f);
        for (var page = 0; page < 5 && !game.UI.npcDialogue.choiceWindow!.SceneObject.IsActiveSelf; page++)
            game.Do("press Interactive; wait 6");
        game.Press("Enter");
    }
}
