/*
 * Builds one button for each answer, sizes the window round them and opens it with the first one
 * selected. A click shuts the dialogue box, which in turn closes this window and destroys its
 * buttons, and only then runs the answer's action. SetChoices needs at least one choice, which the
 * dialogue box checks before it calls.
 */
namespace Undermaw;

/// <summary>The answers to a talk, as a column of buttons. It cannot be cancelled: only an answer ends the talk.</summary>
public sealed class UI_ChoiceWindow : UI_PanelControl
{
    private const float NarrowestButton = 54;
    private const float LabelMargins = 10;
    private const float SideMargins = 8;
    private const float EndMargins = 8;

    public required UI_NPCDialogue dialogue;
    public required Button choiceObjPrefab;
    public required UiRect contentsArea;
    public float maxWindowHeight = 60;

    private readonly List<Button> instantiatedChoices = [];

    public UI_ChoiceWindow() => (canCloseUseESC, takesTalkKeys) = (false, true);

    public void SetChoices(ChoicesObject[] choices)
    {
        SceneObject.SetActive(true);
        ClearAllChoices();
        instantiatedChoices.AddRange(choices.Select(CreateButton));
        // Past either end ElementAtOrDefault gives null, so the selection stops there instead of
        // wrapping round.
        for (var i = 0; i < instantiatedChoices.Count; i++)
        {
            var button = instantiatedChoices[i];
            button.navigation = Navigation.Explicit;
            (button.up, button.down) = (
                instantiatedChoices.ElementAtOrDefault(i - 1),
                instantiatedChoices.ElementAtOrDefault(i + 1)
            );
        }
        FitToChoices();
        (firstSelectable, latestSelect) = (instantiatedChoices[0].SceneObject, null);
        OpenPanel();
    }

    public void Close()
    {
        ClearAllChoices();
        CloseIfOpen();
    }

    public void ClearAllChoices() => instantiatedChoices.DestroyAll();

    private static Text LabelOf(Button button) => button.GetInChildren<Text>()!;

    private Button CreateButton(ChoicesObject choice)
    {
        var button = Scene.Spawn(choiceObjPrefab, contentsArea.SceneObject);
        LabelOf(button).text = choice.name;
        button.onClick.Add(() =>
        {
            // In this order, so that the answer can begin another talk.
            dialogue.CLose();
            choice.action?.Invoke();
        });
        return button;
    }

    /// <summary>
    /// The width is set first, because the layout must be rebuilt at it before the contents' height
    /// is read. A widest label of 60 gives 60 + 10 + 8 = 78; one of 30 is held at 54 + 8 = 62.
    /// </summary>
    private void FitToChoices()
    {
        var widest = instantiatedChoices.Max(button => LabelOf(button).PreferredWidth) + LabelMargins;
        UiRect.Width = MathF.Ceiling(MathF.Max(NarrowestButton, widest)) + SideMargins;
        UiRect.RebuildLayout();
        UiRect.Height = MathF.Min(maxWindowHeight, contentsArea.Height + EndMargins);
    }
}
