namespace Undermaw.Tests;

/// <summary>A second player on a pad of his own, who takes the dog.</summary>
public static class DogPlayer
{
    public const int Pad = 1;

    /// <summary>What taking the dog does, until the dog's own keeper in town and dungeon does it: its pad, its place.</summary>
    public static void Adopt(TestGame game)
    {
        FakeInput.PlugPad(0);
        FakeInput.PlugPad(Pad);
        game.Step();
        var dog = game.Manager.currentPlayer2P!;
        Input.Second.TakePad(Input.Pads.First(pad => pad.Id == Pad));
        dog.Initialize(game.Hero.Position + new Vector2(-1, 0.5f), skillReset: true);
        game.Hero.player2P = dog;
        dog.BindHud();
        game.Step();
    }
}
