namespace Undermaw;

/// <summary>A pet or companion, whose damage the hero's friend bonus raises.</summary>
public interface IFriendAccessory
{
    int FriendDamageBonusPercent { get; }
    bool IsActivated { get; }

    void Activate_FriendDamage();
    void Deactivate_FriendDamage();
}
