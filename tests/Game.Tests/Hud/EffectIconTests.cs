/*
 * Feeds effect icons with owners in a known state and reads back their text, colour, fill and
 * popup. Owner builds a component alone on a new scene object, and Show spawns an icon in the
 * hero's effects zone and registers it there. The test then links the two by hand and lets a step
 * pass before it reads the icon. The bear's icon comes about differently: equipping the costume
 * brings both it and its owner into the scene.
 */
namespace Undermaw.Tests;

/// <summary>The effect icons among the display's effects: what each shows of its owner, and when it explains itself.</summary>
public sealed class EffectIconTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    private UI_AdditionalEffectsPanel Zone => game.UI.GetAdditionalEffectsZone();

    [Fact]
    public void EachShowsItsOwnersCountInItsOwnColour()
    {
        var golem = Owner<Weapon_GolemHammer>(hammer => (hammer.attackCount, hammer.maxAttackCount) = (3, 4));
        // The stack of 2 is also the last index of the ratios; the label must give the stack and
        // not the 50 found there.
        var power = Owner<Weapon_PowerKatana>(katana => (katana.dashStack, katana.powerRatio) = (2, [0, 20, 50]));
        var dash = Owner<Weapon_DashKatana>(katana => (katana.dashStack, katana.maxStack) = (3, 3));
        // The icon shows only what the ratio adds above 1, so 1.25 reads as 25%.
        var spring = Owner<Accessory_SpringShoes>(shoes => shoes.additionalDamageRatio = 1.25f);
        var coin = Owner<Accessory_CursedCoin>(owned => owned.currentValue = 2.5f);
        // One successful check is to count as 1 of the 2.
        var altars = Owner<Accessory_AltarChallengeChecker>(checker =>
        {
            checker.IsSecondTry = true;
            checker.OnAltarChallengeCheck(result: true);
        });
        (
            string Template,
            Action<UI_AdditionalEffectIcon> Feed,
            Func<UI_AdditionalEffectIcon, Text> Read,
            (string Text, Color? Colour) Shown
        )[] cases =
        [
            (
                "GolemHammer",
                icon => ((UI_GolemHammerEffect)icon).golemHammer = golem,
                Of<UI_GolemHammerEffect>(icon => icon.hammerStackCount),
                ("3", Color.Red)
            ),
            (
                "PowerKatana",
                icon => ((UI_PowerKatanaEffect)icon).katana = power,
                Of<UI_PowerKatanaEffect>(icon => icon.text),
                ("2", Color.Red)
            ),
            (
                "DashKatana",
                icon => ((UI_DashKatanaEffect)icon).katana = dash,
                Of<UI_DashKatanaEffect>(icon => icon.text),
                ("3", Color.Blue)
            ),
            (
                "Spring",
                icon => ((UI_SpringShoesEffect)icon).spring = spring,
                Of<UI_SpringShoesEffect>(icon => icon.text),
                ("25%", null)
            ),
            (
                "CursedCoin",
                icon => ((UI_CursedCoinEffect)icon).coin = coin,
                Of<UI_CursedCoinEffect>(icon => icon.text),
                ("2", null)
            ),
            (
                "Altars",
                icon => ((UI_AltarChallengeCheckerEffect)icon).checker = altars,
                Of<UI_AltarChallengeCheckerEffect>(icon => icon.valueText),
                ("1 / 2", null)
            ),
        ];
        // Assert.All goes through every case and reports the failures together, so one wrong icon
        // does not hide another.
        Assert.All(
            cases,
            each =>
            {
                var icon = Show(each.Template);
                each.Feed(icon);
                game.Step();
                var shown = each.Read(icon);
                Assert.Equal(each.Shown.Text, shown.text);
                // A null colour in the table means that the colour is not checked.
                if (each.Shown.Colour is { } colour)
                    Assert.Equal(colour, shown.color);
            }
        );

        // Halves go to the even number: 2.5 was shown as 2, and 3.5 becomes 4. Always rounding
        // down or always up would fail one of the two.
        coin.currentValue = 3.5f;
        game.Step();
        Assert.Equal("4", Scene.Find<UI_CursedCoinEffect>()!.text.text);
        Assert.Equal(
            "Light the altars of the trial: 1 / 2.",
            Scene.Find<UI_AltarChallengeCheckerEffect>()!.ToString_Description()
        );
    }

    [Fact]
    public void TheSyringeShowsItsDoseOnlyWhileItRuns()
    {
        var syringe = Owner<Accessory_Syringe>(_ => { });
        var icon = (UI_SyringeEffect)Show("Syringe");
        icon.syringe = syringe;
        game.Step();
        // The syringe is linked but has no buff yet, so the dose must be empty and the timer
        // unfilled.
        Assert.Equal(("", 0f), (icon.dmg.text, icon.time.fillAmount));

        var buff = Owner<Skill_Buff_Syringe>(_ => { });
        buff.AddStack();
        buff.AddStack();
        buff.AddStack();
        // The stacks are added before the buff is handed over, so the icon has to read the dose
        // from the buff as it stands.
        syringe.BuffInstance = buff;
        game.Step();
        Assert.Equal("24", icon.dmg.text);
    }

    [Fact]
    public void TheBearsFrameBlinksOnlyWhenItsRageRunsLow()
    {
        game.Hero.EquipCostume(Resources.Load<MyCostumeData>("Costumes/Outfits/Bear"));
        var bear = Scene.Find<Player_Accessory_Costume_BrunnaBear>()!;
        var frame = Scene.Find<UI_BrunnaBearEffect>()!.frame;
        bear.AddRage(100);
        Assert.True(bear.isOnRageMode);

        Assert.Equal(0, Flips(1));
        game.Wait(7.5f);
        // Makes sure that the rage is low but not yet spent, so the flips counted next belong to
        // its last stretch.
        Assert.InRange(bear.rage, 10, 18);
        Assert.InRange(Flips(1), 2, 4);

        // Counts changes of the frame's enabled state from step to step. A full blink, off and on
        // again, is two flips, so 2 to 4 flips are one or two blinks in the second.
        int Flips(float seconds)
        {
            var (flips, was) = (0, frame.IsEnabled);
            for (var step = 0; step < seconds * Clock.StepsPerSecond; step++)
            {
                game.Step();
                flips += frame.IsEnabled != was ? 1 : 0;
                was = frame.IsEnabled;
            }
            return flips;
        }
    }

    [Fact]
    public void ANewIconExplainsItselfForItsTimeAndTheLatestTakesThePopup()
    {
        var popup = Zone.popup!;
        var first = Show("Spring");
        Assert.True(popup.SceneObject.IsActive);
        // The second icon comes at 2 seconds. At 4 the popup must still be up for it, and at 5.2,
        // which is 3.2 after it came, the popup must be gone. The first icon's time running out in
        // between may not close it.
        game.Wait(2);
        var second = Show("CursedCoin");
        game.Wait(2);
        Assert.True(popup.SceneObject.IsActive);
        Assert.Same(second.rectTransform, popup.target);
        game.Wait(1.2f);
        Assert.False(popup.SceneObject.IsActive);
        // Only the popup goes; the icon it explained has to stay alive.
        Assert.True(first != null);
    }

    /// <summary>
    /// Wraps a reader of one icon type as a reader of the base type, so that different icons fit in
    /// one table. The cast throws if the template holds another type.
    /// </summary>
    private static Func<UI_AdditionalEffectIcon, Text> Of<T>(Func<T, Text> text)
        where T : UI_AdditionalEffectIcon => icon => text((T)icon);

    /// <summary>
    /// The component is added before set runs, so set changes a live component. The owner is not
    /// equipped on the hero.
    /// </summary>
    private T Owner<T>(Action<T> set)
        where T : Component
    {
        var owner = new SceneObject(typeof(T).Name).Add<T>();
        set(owner);
        return owner;
    }

    /// <summary>
    /// The icon comes back without its owner, which the caller has to assign before stepping if its
    /// values are to be read.
    /// </summary>
    private UI_AdditionalEffectIcon Show(string template)
    {
        var icon = Scene.Spawn(
            Resources.Load<UI_AdditionalEffectIcon>($"Accessories/Icons/{template}"),
            Zone.SceneObject
        );
        Zone.SetIcon(game.Hero, icon);
        return icon;
    }
}
