namespace Undermaw;

/// <summary>Three more accessory slots. Taking it off gives back only those that it really added.</summary>
public sealed class Player_Accessory_Costume_Bag : ReversibleAccessory
{
    private const int Slots = 3;

    private int added;

    protected override void Attach()
    {
        added = 0;
        for (var i = 0; i < Slots; i++)
            if (player.run.AddAccessorySlot(inDungeon: false))
                added++;
    }

    protected override void Detach()
    {
        for (; added > 0; added--)
            player.run.RemoveAccessorySlot();
    }
}
