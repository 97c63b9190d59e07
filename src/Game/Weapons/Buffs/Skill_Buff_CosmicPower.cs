/*
 * Dresses the hero in a spawned costume for as long as the buff runs, on top of the stats the base
 * class adds. Begin remembers the hero's own costume, locks equipment and swapping, then moves the
 * renderer and animator references over; End reverses this from the remembered costume. An owner
 * who is not a Player gets only the stats and the spawned object.
 */
namespace Undermaw;

/// <summary>Adds to the hero's stats and gives them another shape, in which they cannot change equipment.</summary>
public sealed class Skill_Buff_CosmicPower : Skill_Buff_Status
{
    public required Char_Costume costumePrefab;

    private Char_Costume costumeObject = null!;
    private Char_Costume? mainCostume;
    private Player? player;

    protected override void Begin()
    {
        base.Begin();
        costumeObject = Scene.Spawn(costumePrefab, owner.Position, 0, owner.SceneObject);
        player = owner.Get<Player>();
        if (player == null)
            return;
        costumeObject._player = player;
        // Must be read before Wear, which overwrites the hero's mainCostume; End and ShowOwnShape
        // both work from this saved reference.
        mainCostume = player.mainCostume;
        player.run.LockEquipment_Polymorphed();
        player.lockSwap = true;
        Wear(player, costumeObject);
        ShowOwnShape(player, false);
    }

    protected override void End()
    {
        base.End();
        costumeObject.SceneObject.Destroy();
        if (player == null || mainCostume == null)
            return;
        player.run.UnlockEquipment_Polymorphed();
        player.lockSwap = false;
        Wear(player, mainCostume);
        ShowOwnShape(player, true);
        // An owner who died in the borrowed shape has the death trigger set on the restored
        // costume's animator, which the motor uses again from here.
        if (owner.isDie)
            mainCostume.Require<Animator>().SetTrigger("Die");
    }

    private void Wear(Player hero, Char_Costume costume)
    {
        hero.mainCostume = costume;
        var motor = hero.Require<CharacterController2D>();
        motor._animator = costume.Require<Animator>();
        motor._spriteRenderer = costume.spriteRenderer;
        owner.ReturnToMainMaterial();
        owner.SetRenderer(costume.spriteRenderer);
    }

    private void ShowOwnShape(Player hero, bool shown)
    {
        foreach (var fist in hero.CurrentMainHand.OrNull()?.hands ?? [])
            fist.IsEnabled = shown;
        if (mainCostume != null)
            mainCostume.spriteRenderer.IsEnabled = shown;
    }
}
