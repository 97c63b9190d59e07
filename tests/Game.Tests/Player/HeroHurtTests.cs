namespace Undermaw.Tests;

/// <summary>Every blow on the hero can be read: none while he is held, and each one shown.</summary>
public sealed class HeroHurtTests : IDisposable
{
    private const float Blow = 10;

    private readonly TestGame game = TestGame.OnFloor(1);

    private Creature Body => game.Hero._creature;

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Holds => ["card", "talk", "scene"];

    [Theory]
    [MemberData(nameof(Holds))]
    public void NothingHurtsAHeldHeroNorInTheMomentAfterHeIsLetGo(string hold)
    {
        var health = Body.status.hp;
        var letGo = Hold(hold);
        game.Step(2);

        Assert.False(Body.Hit(null, Blow));
        letGo();
        game.WaitUntil(() => !game.Hero.IsHeld, seconds: 5);
        game.Step();
        Assert.False(Body.Hit(null, Blow));
        Assert.Equal(health, Body.status.hp);
        // Nothing hit him: the respite is kept without the blink that says he was hurt.
        game.Wait(0.2f);
        Assert.Equal(1, Body._renderer!.color.A);

        game.Wait(1);
        Assert.True(Body.Hit(null, Blow));
        Assert.Equal(health - Blow, Body.status.hp);
    }

    [Fact]
    public void AHitShowsWhatItTookAndTheSafetyAfterItFlickers()
    {
        var picture = Body._renderer!;
        Body.Hit(null, Blow);
        game.Step();

        Assert.Contains(Scene.FindAll<Text>(), label => label.text == $"{Blow}" && label.color != Color.White);
        var alphas = new HashSet<float>();
        while (Body.isInvincible)
        {
            alphas.Add(picture.color.A);
            // Faded, he is outlined, so that he is not lost over a body as large as a boss's.
            Assert.True(picture.color.A >= 0.6f && (picture.color.A == 1 || picture.outlineSize > 0));
            game.Step();
        }
        Assert.True(alphas.Count > 1, "the safety after a hit shows as one steady shade");
        Assert.Equal((1, 0), (picture.color.A, picture.outlineSize));
    }

    private Action Hold(string hold)
    {
        switch (hold)
        {
            case "card":
                game.UI.firstTutorialPopup!.Open(1);
                return () => game.Press("Enter");
            case "talk":
                game.UI.npcDialogue.OpenWithLocalization(Odrick.NameKey, ["Tutorial_Enter_Say_0"]);
                return () => game.UI.npcDialogue.CLose();
            default:
                game.Hero.canControl = false;
                return () => game.Hero.canControl = true;
        }
    }
}
