namespace Undermaw;

/// <summary>Shows a player's level, or a dash before the first.</summary>
public sealed class UI_LevelText : Component
{
    public Player? player;

    public void UpdateData()
    {
        if (player == null)
            return;
        var label = Require<Text>();
        if (player._ability.heroLevel == 0)
            label.text = "-";
        else
            label.ShowNumber(player._ability.heroLevel);
    }

    protected override void Tick() => UpdateData();
}
