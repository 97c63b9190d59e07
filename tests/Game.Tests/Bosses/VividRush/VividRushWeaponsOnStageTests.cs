namespace Undermaw.Tests.Bosses;

/// <summary>Her flying weapons on her own stage, after the hero standing on its floor.</summary>
public sealed class VividRushWeaponsOnStageTests : IDisposable
{
    private const float SampleGap = 0.2f;

    private readonly TestGame game;
    private readonly Boss_Vivid_BossRush boss;

    public VividRushWeaponsOnStageTests()
    {
        var lair = BossLair.On(-3, "VividRush");
        game = lair.Start();
        boss = (Boss_Vivid_BossRush)lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        BossLair.WalkIn(game, boss);
        boss.canPattern = false;
        boss.StopAllPattern();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void HerWeaponsFightWithinTheHallAndInTheViewForTheWholeOfTheirPattern()
    {
        var hall = Scene.FindByTag(Vivid_BossRush_Environment.Tag)!.Require<Vivid_BossRush_Environment>();
        // Her hall's inner faces: the end marks stand half a unit inside its walls, the floor's and the ceiling's on theirs.
        var (left, right) = (hall.PositionOf(hall.leftEnd).X - 0.5f, hall.PositionOf(hall.rightEnd).X + 0.5f);
        var (floor, ceiling) = (hall.PositionOf(hall.bottomEnd).Y, hall.PositionOf(hall.topEnd).Y);
        var (samples, unseen, flown) = (0, 0, 0f);

        boss.BeginPattern();
        boss.Run(boss.CreateWeaponPattern());
        for (var waited = 0f; boss.isActPattern; waited += Clock.Delta)
        {
            Assert.True(waited < 45, "the weapon pattern still ran after 45 s");
            game.Step();
            // One weapon sampled every fifth of a second, as a player glancing at the screen would find it.
            var loose = boss.weaponList.Where(weapon => weapon != null && weapon.isActive && !weapon.IsDie()).ToList();
            foreach (var weapon in loose)
            {
                var at = weapon.Position;
                Assert.InRange(at.X, left, right);
                Assert.InRange(at.Y, floor, ceiling);
                // Drawn whole above her floor's lip, knives and all, unless it is stuck in it.
                if (!weapon.isSkillMove)
                    Assert.True(
                        VividHall.DrawnArea(weapon).Min.Y >= floor,
                        $"{weapon} was drawn over the floor at {at}"
                    );
            }
            if (loose.Count == 0 || (flown += Clock.Delta) < SampleGap * samples)
                continue;
            samples++;
            if (!Camera.Main!.View.Contains(loose[0].Position))
                unseen++;
        }
        Assert.True(samples >= 80, $"only {samples} samples");
        Assert.True(unseen <= samples / 20, $"{unseen} of {samples} samples were out of the view");
    }
}
