namespace Undermaw;

/// <summary>A row of the buildings whose favour the hero carries.</summary>
[Unplaced("nothing in the game reads the favours that it gives up")]
public sealed class UI_BuffManagementPanel : UI_BasicPanel
{
    public UI_BuffIcon[] icons = [];

    public void Initialize(Player? player)
    {
        if (player == null)
            return;
        foreach (var icon in icons)
            icon.Initialize(player);
    }
}
