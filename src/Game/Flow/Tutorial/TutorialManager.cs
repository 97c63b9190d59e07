namespace Undermaw;

/// <summary>Runs the tutorial's town: the opening first, and then the walk to the maw with the display hidden.</summary>
public sealed class TutorialManager : Component
{
    public const string IntroId = "TutorialIntro";
    private const float ShortcutFadeSpeed = 0.75f;

    public required CutSceneObject[] cutScenes;

    /// <summary>Touch controls that stand in for the display's.</summary>
    public SceneObject? touchController;

    protected override void Started() =>
        CutSceneManager.Instance.PlayCutSceneMultiple(IntroId, cutScenes, OnEndCutScene);

    protected override void Tick()
    {
        if (
            GameManager.Exists
            && GameManager.Instance.isTestMode
            && Input.Pressed(Key.Digit0)
            && !CutSceneManager.Instance.IsPlaying
        )
            SkipTutorial();
    }

    // The display, which otherwise lifts the pause of an unfocused window, is hidden.
    protected override void FocusChanged(bool hasFocus)
    {
        if (hasFocus && GameManager.Exists)
            GameManager.Instance.ResumeGame();
    }

    private static void ShowDisplay(bool isShown)
    {
        UIManager.Instance.SceneObject.SetActive(isShown);
        UIManager.Instance.touchController.OrNull()?.SetActive(isShown);
    }

    private static void SkipTutorial()
    {
        SaveManager.GetCurrent()[GameManager.CompleteTutorialKey] = true;
        SaveManager.Save();
        ShowDisplay(true);
        ScreenFader.Instance.FadeOut(GameManager.Instance.LoadTown, ShortcutFadeSpeed);
    }

    private void OnEndCutScene()
    {
        ShowDisplay(false);
        touchController.OrNull()?.SetActive(true);
    }
}
