/*
 * Shows one building's picture and, when its favour is given up, marks that building inactive in
 * the current save.
 */
namespace Undermaw;

/// <summary>The small picture of a building whose favour can be given up.</summary>
[Unplaced("nothing in the game reads the favours that it gives up")]
public sealed class UI_BuffIcon : Component
{
    public required Image buildImage;

    private Player? player;
    private BuildData? data;

    public void Initialize(Player hero) => player = hero;

    public void SetBuff(BuildData? building)
    {
        data = building;
        buildImage.ShowOrClear(building?.icon);
        if (building?.icon is { } picture)
            buildImage.UiRect.Size = picture.PixelSize / 2;
    }

    /// <summary>
    /// The picture goes in any case, but the save changes only once both a hero and a building are
    /// set.
    /// </summary>
    public void DeleteBuff()
    {
        buildImage.ShowOrClear(null);
        if (player == null || data is null)
            return;
        SaveManager.GetCurrent()[$"Building_{data.id}_activated"] = false;
        SaveManager.GetCurrent()[$"Building_{data.id}_activated_idx"] = 0;
        SaveManager.Save();
    }
}
