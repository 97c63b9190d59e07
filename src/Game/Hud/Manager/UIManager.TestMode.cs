namespace Undermaw;

// TODO: the developer's test mode: what each of these does.
public sealed partial class UIManager
{
    public void Cheat_OpenItemTestPanel() { }

    public void Cheat_AllKill() { }

    public void Cheat_Heal() { }

    public void Cheat_GenerateAllBattleMap() { }

    public void Cheat_PowerUp() { }
}
