/*
 * Puts a dog with its own pad beside the hero on a dungeon floor and plays both through simulated
 * input. The constructor waits for the hero to land, lets DogPlayer.Adopt place the dog next to
 * him, and waits for the dog to land too, so each test starts with both on the ground. Input takes
 * effect only as the game steps, which is why a Step or Wait follows each press. The saving tests
 * write the run to the slot, restart the game and then inspect the dog that comes back.
 */
namespace Undermaw.Tests;

/// <summary>The dog on its own pad beside the hero: its weapon, its skill, its fall and rising, and its saving.</summary>
[Lengthy(8)]
public sealed class DogTests : IDisposable
{
    private const int DogPad = DogPlayer.Pad;

    private readonly TestGame game = TestGame.OnFloor(1);

    public DogTests()
    {
        // The dog is placed relative to the hero, so he has to be standing still on the ground,
        // with the fade over, before it is adopted.
        game.WaitUntil(() => Hero._characterController2D.IsGrounded && !ScreenFader.IsFading);
        DogPlayer.Adopt(game);
        game.WaitUntil(() => Dog._characterController2D.IsGrounded);
    }

    private Player Hero => game.Hero;
    private Player_2P Dog => game.Manager.currentPlayer2P!;
    private CharacterController2D Motor => Dog._characterController2D;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDogMovesOnItsOwnPadAndTheHeroKeepsHis()
    {
        var (dog, hero) = (Dog.Position, Hero.Position);

        // A stick at 0.2 is within the dead zone and must not move the dog, while 0.45 in the next
        // part must.
        FakeInput.Hold(PadControl.LeftStickX, 0.2f, DogPad);
        game.Wait(0.3f);
        Assert.Equal(dog.X, Dog.Position.X, 0.01f);

        FakeInput.Hold(PadControl.LeftStickX, 0.45f, DogPad);
        game.Wait(0.3f);
        FakeInput.Release(PadControl.LeftStickX, DogPad);
        Assert.True(Dog.Position.X > dog.X + 1);
        Assert.Equal(hero.X, Hero.Position.X, 0.01f);

        // A dash wants a direction; the facing is not one.
        game.Step();
        FakeInput.Press(PadControl.LeftTrigger, DogPad);
        game.Step(2);
        Assert.NotEqual("Dash", Motor._animator!.State);

        FakeInput.Hold(PadControl.LeftStickX, -1, DogPad);
        FakeInput.Press(PadControl.LeftTrigger, DogPad);
        game.Step(2);
        Assert.Equal("Dash", Motor._animator!.State);
        FakeInput.Release(PadControl.LeftStickX, DogPad);

        // The jump is pressed from the ground with the dash over, so the height measured here is a
        // true start for the comparison.
        game.WaitUntil(() => Motor.IsGrounded && Motor._animator.State != "Dash");
        var ground = Dog.Position.Y;
        FakeInput.Press(PadControl.A, DogPad);
        game.Step(4);
        Assert.True(Dog.Position.Y > ground + 0.2f);
    }

    [Fact]
    public void TheHeroStopsAtTheSharedViewsEdgeButNotAtTheRoomsWayOut()
    {
        // Takes the first side that leads to another room; the test needs a room with a neighbour
        // to the left or right.
        var side = new[] { ProceduralDungeonDirection.Left, ProceduralDungeonDirection.Right }.First(way =>
            game.Node.Neighbour(way) != null
        );
        // The sign mirrors all the positions below, so the same sums serve an exit on either side.
        var outwards = side == ProceduralDungeonDirection.Left ? -1 : 1;
        var key = outwards < 0 ? Key.A : Key.D;
        var left = game.Node;

        // Mid-room, the dog left behind keeps him a unit inside the view that they share. (The room is hardly wider
        // than the view, so the view is let go of the room's bounds here.)
        PlayerTracker.Instance.applyBound = false;
        var middle = game.Room.SceneObject.Position + new Vector2(game.Room.Width / 2f, 0);
        // Puts the two ten units apart around the middle. With an exit to the right and the middle
        // at 20, the dog stands at 14 and the hero at 24.
        Dog.Position = Hero.Position with { X = middle.X - outwards * 6 };
        Hero.Position = Hero.Position with { X = middle.X + outwards * 4 };
        game.Step(2);
        FakeInput.Hold(key);
        game.Wait(1);
        // He drags the view along, since it follows the point between them, but never walks out of it.
        var view = Camera.Main!.View;
        // The distance from the hero to the edge he walks towards, which would turn negative once
        // he had left the view.
        var inside = outwards < 0 ? Hero.Position.X - view.Min.X : view.Max.X - Hero.Position.X;
        Assert.InRange(inside, 0.5f, 2);
        Assert.Same(left, game.Node);

        // Where the view stands at the room's edge, the way out takes both.
        PlayerTracker.Instance.applyBound = true;
        var door = game.Room.PassagePosition(side);
        // The key is still held from the first half, so the hero walks on to the door from here
        // without a new press.
        Hero.Position = Hero.Position with { X = door.X - outwards * 3 };
        Dog.Position = Hero.Position with { X = door.X - outwards * 5 };
        game.WaitUntil(() => game.Node != left, seconds: 5);
        FakeInput.Release(key);
        game.Wait(1);
        // The dog was two units behind him at the door, and has to arrive in the next room at his
        // side.
        Assert.True(Vector2.Distance(Hero.Position, Dog.Position) < 1.5f);
    }

    [Fact]
    public void ItFightsWithTheOneWeaponInItsMouth()
    {
        Assert.Equal(Dog.defaultWeapon.id, Dog.EquippedWeapon!.itemCode);
        Assert.True(Dog.hand!.SceneObject.IsActive);

        FakeInput.Hold(PadControl.RightTrigger, 1, DogPad);
        game.Step(2);
        Assert.True(Dog.hand.IsAttacking());
        FakeInput.Release(PadControl.RightTrigger, DogPad);

        var collar = MyItemManager.Instance.GetItem(10503) as MyWeaponData;
        var old = Dog.hand;
        Dog.EquipWeapon(collar!, popup: true, power: 1.3f);
        game.Step();

        // Equipping replaces the hand object, so a reference taken before it is dead afterwards.
        // The new hand has to belong to the dog, and the weapon must not turn up among the hero's
        // items.
        Assert.True(old.IsDestroyed);
        Assert.Equal((10503, 1.3f), (Dog.EquippedWeapon.itemCode, Dog.EquippedWeapon.power));
        Assert.Same(Dog._creature, Dog.hand.owner);
        Assert.DoesNotContain(Hero.run.AllItems, item => item.itemCode == 10503);

        // A record that is not a weapon leaves the one it has.
        Dog.EquipWeapon(new ItemOwnInfo(Outfitter.Ring, null, ItemOwnInfo.OwnType.NORMAL));
        Assert.Equal(10503, Dog.EquippedWeapon.itemCode);
    }

    [Fact]
    public void ItsSkillLastsSoManyUsesAndWhimpersWhenNotReady()
    {
        var howl = MyDogSkillManager.Instance.GetSkill(2)!;
        Dog.EquipSkill(howl, 3, popup: true);
        Assert.True(game.UI.dogSkillCooldown.SceneObject.IsActive);

        // The count is checked before each use, so it reads 3, 2 and 1, and the press during the
        // cooldown must not lower it.
        for (var use = 3; use > 0; use--)
        {
            Assert.Equal(use, Dog.RemainingSkillCount);
            var skill = Dog.CurrentSkill!;
            FakeInput.Press(PadControl.RightBumper, DogPad);
            game.Step(2);
            // Pressed again at once, it is cooling down: nothing is spent.
            FakeInput.Press(PadControl.RightBumper, DogPad);
            game.Step(2);
            Assert.True(skill.use);
            // Clearing the flag by hand makes the skill ready at once, without waiting for the
            // cooldown to run out.
            skill.use = false;
        }

        // The last use takes the skill away, and its display with it.
        Assert.Null(Dog.CurrentSkill);
        Assert.False(game.UI.dogSkillCooldown.SceneObject.IsActive);
        Dog.SaveData();
        // The default is true, so false can only come from a value that was really saved.
        Assert.False(game.Slot.GetValue("SavedPlayer2P_Skill", true));
    }

    [Fact]
    public void OnlyTheDogTakesASkillFromItsStandAndTheRoomRemembers()
    {
        // Spawn counts its offset from the hero, so the difference of the two positions puts the
        // stand right at the dog.
        var stand = game.Spawn<SkillItem_2P>("Objects/DogSkill", Dog.Position.X - Hero.Position.X, 0);
        var twin = game.Spawn<SkillItem_2P>("Objects/DogSkill", 30, 0);
        // Two stands in one room offer the same skill, so a player gains nothing by comparing
        // them.
        Assert.Same(stand.skill, twin.skill);
        Assert.Same(stand.skill!.skillIcon, stand.iconSprite!.sprite);
        game.Step(2);
        Assert.True(
            stand == Dog._interactiveObjectChecker.Current,
            $"{Dog._interactiveObjectChecker.Current?.SceneObject.Name} {Dog.Position} {stand.Position} {Dog._interactiveObjectChecker.isActivated}"
        );
        Assert.NotSame(stand, Hero._interactiveObjectChecker.Current);
        Assert.True(game.UI.skillPopup_Dog!.SceneObject.IsActive);

        FakeInput.Press(PadControl.X, DogPad);
        game.Step(2);

        Assert.True(stand.IsDestroyed);
        Assert.Same(stand.skill, Dog.CurrentSkill!.skillData);
        Assert.InRange(Dog.RemainingSkillCount, 3, 5);
        // The room's node keeps the mark, not the stand, so a stand spawned there later finds it
        // and removes itself.
        Assert.Equal("True", game.Node.GetObjectData(SkillItem_2P.TakenKey));

        var again = game.Spawn<SkillItem_2P>("Objects/DogSkill", Dog.Position.X - Hero.Position.X, 0);
        game.Step();
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void ThePotionHealsTheHeroOnlyWhileHeStands()
    {
        var potion = (SkillData_2P_Potion)MyDogSkillManager.Instance.GetSkill(3)!;
        Dog._creature.status.hp = 10;
        Hero._creature.status.hp = 10;
        Dog.EquipSkill(potion, 5, popup: false);
        Dog.CurrentSkill!.Use(Dog.Position);
        // Both rise from 10 to 40. After the hero's death the dog alone is healed, from 40 to 60.
        Assert.Equal((40f, 40f), (Dog._creature.status.hp, Hero._creature.status.hp));

        Hero._creature.Die(hitterName: "a bat");
        // Makes the potion ready again at once; otherwise the second use would meet the cooldown.
        Dog.CurrentSkill.use = false;
        Dog.CurrentSkill.Use(Dog.Position);
        Assert.Equal(60f, Dog._creature.status.hp);
    }

    [Fact]
    public void TheTurretShootsTheNearestFoeInTheDogsNameAndFallsApart()
    {
        var turretSkill = (SkillData_2P_Turret)MyDogSkillManager.Instance.GetSkill(4)!;
        // Fixed before the skill is used, so that the expected damage of 15 does not hang on the
        // dog's usual power.
        Dog._creature.status.power = 50;
        Dog.EquipSkill(turretSkill, 3, popup: false);
        Dog.CurrentSkill!.Use(Dog.Position);
        game.Step();
        var turret = Scene.Find<DogTurret>()!;
        Assert.Same(Dog._creature, turret.parent);
        // The turret is not a child of the dog, so it stays where it was put when the dog walks
        // away.
        Assert.NotSame(Dog.SceneObject, turret.SceneObject.Parent);

        var bat = game.Spawn<Creature>("Enemies/Bats/RedBat", 3, 1);
        // Waits for a bullet whose owner is the dog's creature, which is what credits the turret's
        // hits to the dog.
        game.WaitUntil(() => Scene.Find<Bullet>() is { } cork && cork.Owner == Dog._creature, seconds: 3);
        var shot = Scene.Find<Bullet>()!;
        Assert.True(MathF.Abs(shot.damage - 15) < 0.01f, $"{shot.damage} {shot.SceneObject.Name}");
        _ = bat;

        game.Wait(21);
        Assert.True(turret.IsDestroyed);
    }

    [Fact]
    public void TheDogFallsWithoutEndingTheRunAndRisesAtTheHero()
    {
        Dog._creature.Die(hitterName: "a rat");
        // Leaves time for an ending to begin, so that the check does not pass merely because it
        // came too early.
        game.Wait(3);
        Assert.False(game.Manager.run.IsEnding);
        Assert.True(Dog._creature.isDie);
        var vitals = game.UI.player2PInfo;
        Assert.True(vitals.FindChild("Down")!.IsActive && !vitals.FindChild("Dashes")!.IsActive);

        // While it lies down its pad does nothing.
        var down = Dog.Position;
        FakeInput.Hold(PadControl.LeftStickX, 1, DogPad);
        game.Wait(0.3f);
        FakeInput.Release(PadControl.LeftStickX, DogPad);
        Assert.Equal(down, Dog.Position);

        // The dog fell some way from the hero, or at least not exactly on him, and reviving has to
        // bring it to his place.
        Dog._creature.Revive(1);
        game.Step(2);
        Assert.True(Dog.IsAlive && Dog.SceneObject.IsActive);
        Assert.True(Vector2.Distance(Hero.Position, Dog.Position) < 0.5f);
        Assert.Equal("Rise", Motor._animator!.State);
        Assert.True(!vitals.FindChild("Down")!.IsActive && vitals.FindChild("Dashes")!.IsActive);

        // Now the hero falls: the dog plays on alone, and its fall then ends the run.
        Hero._creature.Die(hitterName: "a bat");
        game.Wait(2);
        Assert.True(game.Manager.IsAliveOnly2P);
        var alone = Dog.Position;
        FakeInput.Hold(PadControl.LeftStickX, 1, DogPad);
        game.Wait(0.3f);
        FakeInput.Release(PadControl.LeftStickX, DogPad);
        Assert.NotEqual(alone, Dog.Position);
        Dog._creature.Die(hitterName: "a rat");
        // The hero's object stays active after his own death while the dog lives, and goes
        // inactive once the dog's fall ends the run.
        game.WaitUntil(() => !Hero.SceneObject.IsActive, seconds: 5);
        Assert.Equal("a rat", Dog.killerName);
    }

    /// <summary>Left behind at the foot of a shaft, or below a corner of the display, where its pointer once hid.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void BelowTheViewItsPointerShowsWhereItIsClearOfTheDisplay(float across)
    {
        var view = Camera.Main!.View;
        // Places the dog three units under the view, at a share of its width: in a view from 0 to
        // 20, a share of 0.05 gives 1.
        Dog.Position = new Vector2(Maths.Lerp(view.Min.X, view.Max.X, across), view.Min.Y - 3);
        var pointer = WorldUIManager.Instance.doggoPointer;

        // Called directly, so the pointer is placed before a game step can move the dog or the
        // camera.
        pointer.UiUpdate();

        Assert.True(pointer.image.IsEnabled);
        // The display's areas are in screen coordinates, so the pointer's world position is
        // converted before the two are compared.
        var onScreen = Camera.Main.WorldToScreen(pointer.Position);
        var display = Scene.FindAll<UI_GiveWay>().Select(part => part.DrawnArea);
        Assert.DoesNotContain(display, area => area.Contains(onScreen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunSavedWithTheDogComesBackWithItsWeaponSkillAndHealth(bool dead)
    {
        game.Manager.inDungeonWithDog = true;
        var bone = (MyWeaponData)MyItemManager.Instance.GetItem(10501)!;
        Dog.EquipWeapon(bone, popup: false, power: 1.2f);
        // Added after any effects the weapon already has, so it is the last one and is saved under
        // the count less one.
        Dog.EquippedWeapon!.status.Add("CRITICAL/5");
        Dog.EquippedWeapon.upgraded = true;
        Dog.EquipSkill(MyDogSkillManager.Instance.GetSkill(4), 4, popup: false);
        // A quarter of the full health, so the saved ratio is 0.25 for a living dog and 0 for a
        // dead one.
        Dog._creature.status.hp = Dog._creature.status.GetMAXHP() / 4;
        if (dead)
            Dog._creature.Die();

        StageManager.SaveRunIfAny();
        var slot = game.Slot;
        // Each default from here on differs from the expected value, such as PRAY for NORMAL or -1
        // for the health ratio, so a key that was never written fails the test.
        Assert.True(slot.GetValue("SavedPlayer2P_Item", false));
        Assert.Equal(10501, slot.GetValue("SavedPlayer2P_Item_ID", 0));
        Assert.Equal(1.2f, slot.GetValue("SavedPlayer2P_Item_Power", 0f));
        Assert.Equal(ItemOwnInfo.OwnType.NORMAL, slot.GetValue("SavedPlayer2P_Item_OwnType", ItemOwnInfo.OwnType.PRAY));
        Assert.True(slot.GetValue("SavedPlayer2P_Item_Upgraded", false));
        Assert.False(slot.GetValue("SavedPlayer2P_Item_DementionVault", true));
        Assert.False(slot.GetValue("SavedPlayer2P_Item_AnvilsmithUpgraded", true));
        Assert.False(slot.GetValue("SavedPlayer2P_Item_CantUnequip", true));
        var effects = slot.GetValue("SavedPlayer2P_Item_EffectsCount", 0);
        Assert.Equal("CRITICAL/5", slot.GetValue($"SavedPlayer2P_Item_Effect_{effects - 1}", ""));
        Assert.Equal(
            (true, 4, 4),
            (
                slot.GetValue("SavedPlayer2P_Skill", false),
                slot.GetValue("SavedPlayer2P_Skill_ID", 0),
                slot.GetValue("SavedPlayer2P_Skill_Count", 0)
            )
        );
        Assert.Equal(dead, slot.GetValue("SavedPlayer2P_IsDie", !dead));
        Assert.Equal(dead ? 0 : 0.25f, slot.GetValue("SavedPlayer2P_Hp_Ratio", -1f), 0.001f);

        game.Restart();

        // The restart builds new objects, so the dog is fetched again. It holds its saved state
        // already but is inactive and not yet in the party.
        var dog = game.Manager.currentPlayer2P!;
        Assert.Null(Party.Dog);
        Assert.False(dog.SceneObject.IsActive);
        Assert.Equal(
            (10501, 1.2f, true),
            (dog.EquippedWeapon!.itemCode, dog.EquippedWeapon.power, dog.EquippedWeapon.upgraded)
        );
        Assert.Contains("CRITICAL/5", dog.EquippedWeapon.status);
        Assert.Equal((4, 4), (dog.CurrentSkill!.skillData.id, dog.RemainingSkillCount));
        Assert.Equal(dead, dog._creature.isDie);
        if (!dead)
            Assert.Equal(0.25f, dog._creature.status.GetCurHPRatio(), 0.001f);
    }

    [Fact]
    public void AWeaponTheGameNoLongerKnowsLeavesTheDogItsOwn()
    {
        game.Manager.inDungeonWithDog = true;
        StageManager.SaveRunIfAny();
        // The ids are changed in the slot after the run was saved, and Save then writes them out
        // for the restart to read. The skill flag is forced to true, so the slot claims a skill
        // whatever the dog had.
        game.Slot["SavedPlayer2P_Item_ID"] = 99999;
        game.Slot["SavedPlayer2P_Skill_ID"] = 999;
        game.Slot["SavedPlayer2P_Skill"] = true;
        SaveManager.Save();

        game.Restart();

        var dog = game.Manager.currentPlayer2P!;
        // An unknown id must neither stop the load nor leave the dog unarmed: it falls back to its
        // default weapon, with a hand to hold it.
        Assert.Equal(dog.defaultWeapon.id, dog.EquippedWeapon!.itemCode);
        Assert.NotNull(dog.hand);
    }
}
