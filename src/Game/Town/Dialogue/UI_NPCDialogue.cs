namespace Undermaw;

// TODO: the lines and the choices.
/// <summary>The box in which townspeople talk.</summary>
public sealed class UI_NPCDialogue : UI_BasicPanel
{
    public void Open(string name, string[] says, Action? onSayEnd, ChoicesObject[]? choices) => onSayEnd?.Invoke();

    public void OpenWithLocalization(
        string nameKey,
        string[] sayKeys,
        Action? onSayEnd = null,
        ChoicesObject[]? choices = null
    ) => Open(I._(nameKey), [.. sayKeys.Select(I._)], onSayEnd, choices);

    /// <summary>Shuts the box at once, without running what was to follow the talk.</summary>
    public void CLose() => SceneObject.SetActive(false);
}
