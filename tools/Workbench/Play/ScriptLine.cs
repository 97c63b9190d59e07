namespace Undermaw.Workbench;

/// <summary>One command of a script, with the number of the line that it stands on.</summary>
public sealed record ScriptLine(int Number, PlayCommand Command, string[] Words)
{
    public override string ToString() => $"line {Number}, '{string.Join(' ', [Command.Name, .. Words])}'";
}
