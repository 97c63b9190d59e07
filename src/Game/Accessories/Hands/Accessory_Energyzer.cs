namespace Undermaw;

/// <summary>Every charge is full from the moment it begins.</summary>
public sealed class Accessory_Energyzer : HandHookAccessory
{
    protected override void Hook(Character_Hand hand) => hand.onBeginAttack += OnBeginAttack;

    protected override void Unhook(Character_Hand hand) => hand.onBeginAttack -= OnBeginAttack;

    public void OnBeginAttack(Character_Hand hand)
    {
        hand.chargeTimer = hand.chargeTime;
        Log.Info("HELLO");
    }
}
