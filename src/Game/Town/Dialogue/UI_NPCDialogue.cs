namespace Undermaw;

// TODO: the lines and the choices.
/// <summary>The box in which townspeople talk.</summary>
public sealed class UI_NPCDialogue : UI_BasicPanel
{
    public void Open(string name, string[] says, Action? onSayEnd, ChoicesObject[]? choices) => onSayEnd?.Invoke();
}
