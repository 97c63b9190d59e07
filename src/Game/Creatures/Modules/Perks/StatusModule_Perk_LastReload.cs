/*
 * Listens for reloads of the main-hand weapon it was applied to and adds to that weapon's
 * temporary reload bonus.
 */
namespace Undermaw;

/// <summary>An empty magazine reloads this many percent faster.</summary>
public sealed class StatusModule_Perk_LastReload(int percent) : StatusModule_Perk(Key, percent)
{
    public const int StandardPercent = 50;

    private const string Key = "LAST_RELOAD";

    public override string GetString() => Key;

    public override string ToString() => I._("StatusModule_Perk_LastReload");

    protected override void Attach(Character_Hand hand, Creature wielder) => hand.onReloadDelegate += OnReload;

    protected override void Detach(Character_Hand hand, Creature wielder) => hand.onReloadDelegate -= OnReload;

    private void OnReload()
    {
        // A single shot left rules the bonus out; at 0 shots a value of 50 adds 0.5.
        if (currentHand != null && currentHand.remainingShots == 0)
            currentHand.temporaryReloadBonus += value / 100f;
    }
}
