namespace Undermaw;

/// <summary>Paints the town's map under the sky that the town has outside, whenever the map shows the town.</summary>
public sealed class TownMapPicture : Component
{
    public required Sprite day;
    public required Sprite night;
    public required Sprite winter;
    public required Sprite winterNight;

    protected override void Enabled() =>
        Require<Image>().sprite = (TownManager.Exists ? TownManager.Instance.Look : TownLook.Day) switch
        {
            TownLook.Night => night,
            TownLook.Winter => winter,
            TownLook.WinterNight => winterNight,
            _ => day,
        };
}
