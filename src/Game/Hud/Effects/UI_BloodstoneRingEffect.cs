/*
 * Polls the ring every frame, but rewrites the counter only when the kill count differs from the
 * one last shown.
 */
namespace Undermaw;

/// <summary>Counts the kills towards the ring's next healing.</summary>
public sealed class UI_BloodstoneRingEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Accessory_BloodstoneRing? ring;

    /// <summary>
    /// Starts at -1 so that a count of 0 already differs, and the first Tick with a ring writes it.
    /// </summary>
    private int shownCount = -1;

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":count:", $"{ring.OrNull()?.killCountObjectiveForHeal}");

    protected override void Tick()
    {
        base.Tick();
        if (ring == null || ring.enemyCount == shownCount)
            return;
        shownCount = ring.enemyCount;
        text.text = $"{shownCount}/{ring.killCountObjectiveForHeal}";
    }
}
