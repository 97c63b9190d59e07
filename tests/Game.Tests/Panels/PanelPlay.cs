/*
 * Gives the panel tests their shared steps, mostly as extension methods on TestGame: filling a
 * bag, finding slots, pressing, clicking and dragging. The pointer steps feed FakeInput and then
 * step the game, since the panels react only as the game runs.
 */
namespace Undermaw.Tests;

/// <summary>Steps that the panels' tests share.</summary>
public static class PanelPlay
{
    public const int Sword = 403;
    public const int Axe = 402;
    public const int Shield = 481;

    /// <summary>A run with these items in the first slots of the bag.</summary>
    public static TestGame WithBag(params int[] ids)
    {
        var game = TestGame.OnFloor(1);
        foreach (var id in ids)
            game.Do($"give {id} bag");
        return game;
    }

    public static Vector2 CenterOf(Component element) => element.Require<UiRect>().WorldArea.Center;

    public static UI_ItemIcon BagSlot(this TestGame game, int index) => game.UI.inventoryPanel.icons[index];

    public static UI_EquipmentIcon WornSlot(this TestGame game, EquipmentSlot slot) =>
        game.UI.inventoryPanel.equipmentIcons.First(icon => icon.slot == slot);

    /// <summary>
    /// Null when nothing is worn in the slot.
    /// </summary>
    public static int? CodeIn(this TestGame game, EquipmentSlot slot) => game.Hero.run.ItemIn(slot)?.itemCode;

    /// <summary>Presses controls one after another, with a short rest after each.</summary>
    public static void Press(this TestGame game, params string[] controls)
    {
        foreach (var control in controls)
            game.Do($"press {control}; wait 3f");
    }

    public static void Click(this TestGame game, Component element, int times = 1)
    {
        for (var click = 0; click < times; click++)
        {
            // Finds the centre anew for each click, as the first click may have moved the element.
            FakeInput.Click(CenterOf(element));
            game.Step(3);
        }
    }

    public static void BeginDrag(this TestGame game, Vector2 from)
    {
        FakeInput.Point(from);
        FakeInput.Hold(MouseButton.Left);
        game.Step();
        // Moves 30 pixels along both axes with the button down, so that the press becomes a drag
        // before the pointer goes on to its target.
        FakeInput.Point(from + new Vector2(30));
        game.Step(2);
    }

    public static void Drag(this TestGame game, Component from, Component to)
    {
        game.BeginDrag(CenterOf(from));
        FakeInput.Point(CenterOf(to));
        // Lets the game see the pointer over the target before the button is released there.
        game.Step();
        FakeInput.Release(MouseButton.Left);
        game.Wait(0.3f);
    }
}
