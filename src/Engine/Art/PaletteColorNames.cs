namespace Undermaw.Engine;

/// <summary>Lets content write "gold.3" wherever it gives a colour.</summary>
internal sealed class PaletteColorNames : IColorNames
{
    public Color? Find(string name) => Palette.Find(name);
}
