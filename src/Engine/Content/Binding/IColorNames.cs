namespace Undermaw.Engine;

/// <summary>A source of colours by name, such as a palette. Implementations are discovered.</summary>
public interface IColorNames
{
    Color? Find(string name);
}
