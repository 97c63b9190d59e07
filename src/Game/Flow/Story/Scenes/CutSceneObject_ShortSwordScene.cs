/*
 * Action times the talks and the chest, and Tick throws the swords. They share createItem, which
 * Action sets half a second after the chest opens and nothing clears, so swords keep coming
 * through the last talk until the scene is over. Each sword removes itself after a fixed time.
 */
namespace Undermaw;

/// <summary>Odrick opens a chest that never runs out of shortswords, which is why every run begins with one.</summary>
public sealed class CutSceneObject_ShortSwordScene : CutSceneObject
{
    private const float SwordSeconds = 10;

    [TextKey]
    public required string[] odrickFirstSay,
        odrickSecondSay,
        odrickThirdSay,
        odrickFourthSay;

    public required SceneObject fxPrefab;
    public required SpriteRenderer chestClosed;
    public required SpriteRenderer chestOpened;
    public required RigidBody swordPrefab;
    public Timer swordTimer = new(0.05f);

    private bool createItem;

    public override IEnumerable<Wait> Action()
    {
        yield return Wait.Seconds(0.7f);
        yield return Talk(Odrick.NameKey, odrickFirstSay);
        yield return Wait.Seconds(1);
        yield return Talk(Odrick.NameKey, odrickSecondSay);
        yield return Wait.Seconds(1);
        ShowChest(isOpen: false);
        yield return Wait.Seconds(1);
        yield return Talk(Odrick.NameKey, odrickThirdSay);
        yield return Wait.Seconds(1);
        ShowChest(isOpen: true);
        yield return Wait.Seconds(0.5f);
        // Set before the last wait and talk, so that the swords fly during both.
        createItem = true;
        yield return Wait.Seconds(3);
        yield return Talk(Odrick.NameKey, odrickFourthSay);
    }

    protected override void Tick()
    {
        // The flag is tested first, so the timer does not advance until the chest is open.
        if (createItem && swordTimer.Update(Clock.Delta))
            ThrowSword();
    }

    private void ShowChest(bool isOpen)
    {
        // Opening and closing both put the effect at the closed chest's position, and exactly one
        // of the two sprites is left active.
        Feedback.Effect(fxPrefab, chestClosed.Position);
        chestClosed.SceneObject.SetActive(!isOpen);
        chestOpened.SceneObject.SetActive(isOpen);
    }

    private void ThrowSword()
    {
        var sword = Scene.Spawn(swordPrefab, chestOpened.Position + Vector2.Up, parent: SceneObject);
        // The sideways range leans to the negative side, while the upward part is at least 10, so
        // every sword rises first.
        sword.AddImpulse(new Vector2(Rng.Cosmetic.Range(-10, 4), Rng.Cosmetic.Range(10, 25)));
        sword.SceneObject.Destroy(SwordSeconds);
    }
}
