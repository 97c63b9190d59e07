namespace Undermaw.Tests;

/// <summary>One weapon of the sweep in the hero's hands: the hand, what it has fired, and the controls to use it.</summary>
public sealed class WeaponSweep(TestGame game, Character_Hand hand, Creature dummy)
{
    public TestGame Game => game;
    public Character_Hand Hand => hand;
    public Creature Dummy => dummy;

    /// <summary>Every bullet made since the weapon was drawn, oldest first.</summary>
    public List<Bullet> Made { get; } = [];

    /// <summary>How many bullets each fired attack made.</summary>
    public List<int> Volleys { get; } = [];

    public float Wound => dummy.status.maxHP - dummy.status.hp;

    /// <summary>A press and a release, then long enough for the weapon to be ready again.</summary>
    public void Tap()
    {
        var before = Made.Count;
        game.Do("press Fire; wait 1f");
        game.WaitUntil(() => hand.attackTimer >= hand.connectedData!.attackIntervalTime && !hand.IsAttacking());
        Volleys.Add(Made.Count - before);
    }

    public void Hold(float seconds)
    {
        FakeInput.Hold("Fire");
        game.Wait(seconds);
    }

    public void Release()
    {
        FakeInput.Release("Fire");
        game.Step();
    }

    public void Reload()
    {
        game.Do("press Reload; wait 1f");
        game.WaitUntil(() => !hand.isReloading);
    }

    public void Listen() => hand.onCreateBulletDelegate += (_, _, bullet) => Made.Add(bullet);
}
