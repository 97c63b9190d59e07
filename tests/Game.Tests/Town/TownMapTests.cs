/*
 * Opens the town map with Tab and checks two things: that each place's name sits clear of the
 * pins, and that the picture matches the season and time of day. Positions are compared in world
 * area, after the layout has had time to settle. The season and night are set while the slot is
 * prepared, because the town picks its look as it loads.
 */
namespace Undermaw.Tests.Town;

public sealed class TownMapTests
{
    [Fact]
    public void EveryPlaceIsNamedBesideItsOwnPinAndOverNoOther()
    {
        using var game = TestGame.InTown();
        game.Do("press Tab; wait 0.5");
        var markers = game.UI.mapPanel.npcList.Values.ToList();
        // Pins that are hidden at this stage are shown too, so that each name is checked against
        // every pin.
        foreach (var marker in markers)
            marker.SceneObject.SetActive(true);
        game.Wait(0.2f);

        Assert.All(
            markers,
            marker =>
            {
                var pin = marker.WorldArea;
                var label = NameOf(marker);
                // Clear of the pin, by less than the pin's own height: the canvas may be scaled.
                var gap = MathF.Max(label.Min.Y - pin.Max.Y, pin.Min.Y - label.Max.Y);
                // The label may be above or below, and the larger difference is the real gap: a
                // pin from 10 to 20 and a label from 22 to 30 give 2 and -20, so 2. If they
                // overlap, both are negative and the check fails.
                Assert.InRange(gap, 0, pin.Size.Y);
                Assert.Equal(pin.Center.X, label.Center.X, 0.01f);
                // A name may touch a pin's edge, but not cover it.
                var covered = markers.Where(other => other != marker && other.WorldArea.Grown(-1).Overlaps(label));
                Assert.True(!covered.Any(), $"{marker.SceneObject.Name} is named over {string.Join(", ", covered)}");
            }
        );
    }

    /// <summary>
    /// Night outranks winter for the town's look, but the map has a picture for both together, so
    /// only the last case expects two different names.
    /// </summary>
    [Theory]
    [InlineData(6, false, "Day", "Day")]
    [InlineData(12, false, "Winter", "Winter")]
    [InlineData(6, true, "Night", "Night")]
    [InlineData(12, true, "Night", "WinterNight")]
    public void TheMapShowsTheTownUnderTheSkyThatItHasOutside(int month, bool isNight, string look, string picture)
    {
        using var game = TestGame.InTown(prepare: slot =>
        {
            Clock.Now = new DateTime(2030, month, 24);
            slot[TownManager.NightKey] = isNight;
        });
        var town = TownManager.Instance;
        FloorManager[] looks = [town.floorManager_Day, town.floorManager_Night, town.floorManager_XmasDay];
        // Single also fails if no look or more than one is active.
        Assert.Equal(look, looks.Single(shown => shown.SceneObject.IsActive).SceneObject.Name);

        game.Do("press Tab; wait 0.5");
        Assert.True(game.UI.mapPanel.IsOpened());
        Assert.Same(
            Resources.Load<Sprite>($"Art/Panels/TownMap/{picture}"),
            game.UI.mapPanel.town.Require<Image>().sprite
        );
    }

    // The part of the label's box that its centred text takes.
    private static Rect NameOf(UiRect marker)
    {
        var label = UiRect.Of(marker.SceneObject.FindChild("Label")!);
        var area = label.WorldArea;
        // The preferred width is in the label's own units, so it is scaled by the ratio of world
        // to local width: 50 in a label 100 wide that covers 200 becomes 100.
        var width = label.Require<Text>().PreferredWidth * area.Width / label.Width;
        return Rect.Around(area.Center, new Vector2(width, area.Height));
    }
}
