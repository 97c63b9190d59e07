/*
 * Covers the text form of a status, such as POWER/5, and the module made from it.
 * StatusUtility.Find turns a text into a module, and GetString writes it back. A module is bound
 * to a creature with Initialize, and only then applied, amplified or removed, which shows in the
 * creature's status or flags.
 */
namespace Undermaw.Tests;

public sealed class StatusTextTests : Arena
{
    /// <summary>
    /// Surplus parts, a space before the number and a trailing condition are dropped in the saved
    /// form. A name that does not match exactly, by its case or a leading space, gives null rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData("DAMAGE/3/7", "DAMAGE/3")]
    [InlineData("DAMAGE_MIN/2.5", "DAMAGE_MIN/2.5")]
    [InlineData("POWER/ -5", "POWER/-5")]
    [InlineData("POWER/5?GOLD>=100", "POWER/5")]
    [InlineData("HP_PERCENT/7", "HP_PERCENT/7")]
    [InlineData("GOLD_DROP/53", "GOLD_DROP/53")]
    [InlineData("LAST_RELOAD/10", "LAST_RELOAD")]
    [InlineData("STRING/Line/2", "STRING/Line/2")]
    [InlineData("PAIN_DETECTION/3/OFFHAND", "PAIN_DETECTION/3")]
    [InlineData(" POWER/5", null)]
    [InlineData("power/5", null)]
    [InlineData(" ", null)]
    public void ATextIsWrittenBackInItsPlainForm(string text, string? saved) =>
        Assert.Equal(saved, StatusUtility.Find(text, containsCondition: true)?.GetString());

    /// <summary>
    /// These names are known, but the value is missing, fractional, too large for an int or not a
    /// number. A condition is also rejected unless the caller passes containsCondition.
    /// </summary>
    [Theory]
    [InlineData("POWER")]
    [InlineData("POWER/2.5")]
    [InlineData("POWER/99999999999")]
    [InlineData("POWER/5?GOLD>=100")]
    [InlineData("DEFENSE/NaN")]
    [InlineData("STRING")]
    public void AMalformedTextIsReported(string text) => Assert.Throws<FormatException>(() => StatusUtility.Find(text));

    /// <summary>
    /// The marker is attached twice to show that the second call adds nothing. POWER takes no
    /// marker at all.
    /// </summary>
    [Theory]
    [InlineData("PAIN_DETECTION/3", "PAIN_DETECTION/3/OFFHAND")]
    [InlineData("AUTOMATIC_FIRE", "AUTOMATIC_FIRE/OFFHAND")]
    [InlineData("POWER/3", "POWER/3")]
    public void TheOffHandMarkerIsAddedOnce(string text, string marked) =>
        Assert.Equal(marked, StatusUtility.AttachOffHandString(StatusUtility.AttachOffHandString(text)));

    [Fact]
    public void AmplificationTruncatesWholeNumbersAndIsRefusedWhileApplied()
    {
        var creature = Spawn();
        var (power, critical) = (Bound("POWER/5", creature), Bound("CRITICAL/5", creature));

        power.Reapply(1.5f);
        critical.Reapply(1.5f);
        power.ClearAmplifyEffect();
        power.ApplyEffect();
        // 5 * 1.5 is 7.5: power is a whole number and is cut to 7, while critical keeps the
        // fraction. The clear and the second apply change nothing, and the text still holds the
        // unamplified 5.
        Assert.Equal((7, 7.5f, "POWER/5"), (creature.status.power, creature.status.critical, power.GetString()));

        // Binding an applied module to another creature first takes its effect off the old one.
        power.Initialize(Spawn());
        Assert.Equal(0, creature.status.power);
    }

    [Fact]
    public void RapidReloadStaysOnUntilItsLastModuleComesOff()
    {
        var creature = Spawn();
        var (first, second) = (Bound("RAPID_RELOAD", creature), Bound("RAPID_RELOAD", creature));
        first.ApplyEffect();
        second.ApplyEffect();

        // Two modules share one flag on the creature, so removing the first must not switch it off
        // while the second is still applied.
        first.RemoveEffect();
        Assert.True(creature.allowRapidReload);
        second.RemoveEffect();
        Assert.False(creature.allowRapidReload);
    }

    /// <summary>
    /// Finds and binds a module but leaves applying it to the caller. The text must be a known one,
    /// since a null from Find is not handled.
    /// </summary>
    private static StatusModule Bound(string text, Creature creature)
    {
        var module = StatusUtility.Find(text)!;
        module.Initialize(creature);
        return module;
    }
}
