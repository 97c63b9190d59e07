namespace Undermaw;

/// <summary>One story scene: a template with its own camera, and the timed sequence that plays in it.</summary>
public abstract class CutSceneObject : Component
{
    /// <summary>How fast the screen fades towards the next scene.</summary>
    public float nextFadeSpeed = 2;

    /// <summary>Seconds of black after this scene.</summary>
    public float fadeDelay;
    public bool hideCursor = true;
    public Color lightColor = Color.White;

    public CutSceneManager cutSceneManager { get; set; } = null!;

    public abstract IEnumerable<Wait> Action();

    /// <summary>The town's temple stands rebuilt in a scene once the hero has rebuilt it.</summary>
    protected static void ShowTemple(SceneObject? temple, SceneObject? brokenTemple)
    {
        var isRebuilt = SaveManager.GetCurrent().GetValue(Builder.StateKey(BuildData.TempleId), 0) != 0;
        temple.OrNull()?.SetActive(isRebuilt);
        brokenTemple.OrNull()?.SetActive(!isRebuilt);
    }

    /// <summary>Opens the dialogue box, and waits until it has been closed.</summary>
    protected Wait Talk(string nameKey, string[] pageKeys, params ChoicesObject[] choices)
    {
        var dialogue = cutSceneManager.uiManager.dialogue;
        dialogue.OpenWithLocalization(nameKey, pageKeys, choices: choices);
        return Wait.Until(() => !dialogue.IsOpened());
    }

    // The display, which otherwise lifts the pause of an unfocused window, is hidden.
    protected override void FocusChanged(bool hasFocus)
    {
        if (hasFocus && GameManager.Exists)
            GameManager.Instance.ResumeGame();
    }
}
