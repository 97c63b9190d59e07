/*
 * Passes its two text keys straight to the dialogue panel on interaction, keeping no state between
 * readings.
 */
namespace Undermaw;

/// <summary>A grave that can be read.</summary>
public sealed class TownTomb : InteractiveObject_F
{
    [TextKey]
    public string key = "";

    [TextKey]
    public string[] say = [];

    public override void Interactive(SceneObject actor) =>
        UIManager.Instance.npcDialogue.OpenWithLocalization(key, say);
}
