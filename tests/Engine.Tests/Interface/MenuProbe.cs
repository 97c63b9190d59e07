namespace Undermaw.Engine.Tests;

/// <summary>Stands in for a panel whose methods content binds to.</summary>
public sealed class MenuProbe : Component
{
    public List<string> Heard { get; } = [];

    public void Select() => Heard.Add("select");

    public void Note(string text) => Heard.Add(text);

    public void Count(int number) => Heard.Add($"count {number}");

    public void Turn(UiDirection direction) => Heard.Add($"turn {direction}");

    public void Switched(bool isOn) => Heard.Add($"switched {isOn}");
}
