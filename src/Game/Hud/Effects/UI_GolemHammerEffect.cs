/*
 * Polls the hammer every frame for the number and its colour, while the description reads the
 * hammer's limit when asked, or 0 without a hammer.
 */
namespace Undermaw;

/// <summary>The hammer's count of blows; red when the next is the big one.</summary>
public sealed class UI_GolemHammerEffect : UI_AdditionalEffectIcon
{
    public required Text hammerStackCount;
    public Weapon_GolemHammer? golemHammer;

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":count:", $"{golemHammer.OrNull()?.maxAttackCount ?? 0}");

    protected override void Tick()
    {
        base.Tick();
        if (golemHammer == null)
            return;
        hammerStackCount.ShowNumber(golemHammer.attackCount);
        // With a maxAttackCount of 5, a count of 4 is red and 0 to 3 are white.
        hammerStackCount.color = golemHammer.attackCount == golemHammer.maxAttackCount - 1 ? Color.Red : Color.White;
    }
}
