/*
 * Offers an accessory through a dialogue; accepting runs GetCurse, which calls Use to end the
 * offer and then spawns the coin for the hero. Use can also be called alone, which closes the
 * hoard without giving anything.
 */
namespace Undermaw;

/// <summary>A hoard that offers the hero a cursed coin, whose power follows his hunger.</summary>
public sealed class CursedGoldCoins : InteractiveObject_F
{
    [TextKey]
    public required string npcName;

    [TextKey]
    public List<string> says = [];

    public required Player_Accessory coinPrefab;

    private bool used;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor) =>
        Feedback.Offer(npcName, says, "NPC_Talk_Choice_GetCoin", GetCurse, "NPC_Talk_Choice_DontGetCoin");

    public void GetCurse()
    {
        Feedback.Narrate("UI_Narration_CursedCoin", 2.5f);
        Require<Animator>().SetTrigger("Use");
        Use();
        var hero = Party.Leader;
        // With attributePlayer set, the coin becomes a child of the hero's object; otherwise it
        // gets no parent.
        Scene
            .Spawn(coinPrefab, hero.Position, parent: coinPrefab.attributePlayer ? hero.SceneObject : null)
            .SetPlayer(hero);
    }

    public void Use()
    {
        used = true;
        Get<MapObject>()?.DestroyMapObject();
        Get<MiniMapObject>()?.DestroyMapObject();
    }
}
