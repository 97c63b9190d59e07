namespace Undermaw;

/// <summary>Plays story scenes in place of the world, one after another, and then puts the world back.</summary>
public sealed class CutSceneManager : Singleton<CutSceneManager>
{
    public const string CreditCountKey = "CutScene_CreditCount";
    public const string SecondCreditCountKey = "CutScene_CreditCount2";
    private const float FadeSpeed = 0.75f;
    private const float SkipHoldSeconds = 0.3f;

    /// <summary>So far from the world that a scene's camera sees nothing of it.</summary>
    private static readonly Vector2 Stage = new(-10000, -10000);

    public required CutSceneUIManager uiManager;
    public bool canSkip = true;

    /// <summary>The music to come back to. A scene may change it, or clear it for silence.</summary>
    [Transient]
    public AudioClip? beforeBGMClip;

    private CutSceneObject[] scenes = [];
    private Action? onSceneEnd;
    private string playingGUID = "";
    private Color worldLight;

    /// <summary>True from the request until the world is back.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The scene on the screen.</summary>
    public CutSceneObject? current { get; private set; }

    /// <summary>Nothing can be skipped before it has been seen once on this device.</summary>
    private bool IsSkippable =>
        current != null
        && (
            Preferences.GetInt(SeenKey(playingGUID), 0) == 1
            || current.SceneObject.Name switch
            {
                "Credit(Clone)" => Preferences.GetInt(CreditCountKey, 0) > 0,
                "Credit2(Clone)" => Preferences.GetInt(SecondCreditCountKey, 0) > 0,
                _ => false,
            }
        );

    public static string SeenKey(string guid) => $"CutScene_{guid}_Played";

    public void PlayCutScene(string guid, CutSceneObject scene, Action? onSceneEnd = null) =>
        PlayCutSceneMultiple(guid, [scene], onSceneEnd);

    /// <param name="guid">The name under which the sequence is marked as seen.</param>
    /// <param name="scenes">Templates, in order.</param>
    /// <param name="onSceneEnd">Runs behind the last fade, also after a skip.</param>
    public void PlayCutSceneMultiple(string guid, CutSceneObject[] scenes, Action? onSceneEnd = null)
    {
        (playingGUID, this.scenes, this.onSceneEnd) = (guid, scenes, onSceneEnd);
        IsPlaying = true;
        ScreenFader.Instance.FadeOut(Begin, FadeSpeed);
    }

    public void _Skip()
    {
        if (!canSkip || !IsSkippable || ScreenFader.IsFading)
            return;
        // A scene that ran out during this fade would ask for its own, and go on to the next.
        StopSequences();
        ScreenFader.Instance.FadeOut(End, FadeSpeed, SkipHoldSeconds);
    }

    protected override void Created() => ClaimInstance(keepAcrossScenes: true);

    protected override void Tick()
    {
        if (IsPlaying && Input.First.Pressed("Pause"))
            _Skip();
    }

    private static void ShowWorld(bool isShown)
    {
        var ui = UIManager.Instance;
        Component[] world = [GameCamera.Instance, GameManager.Instance, Party.Leader, ui];
        foreach (var part in world)
            part.SceneObject.SetActive(isShown);
        ui.touchController.OrNull()?.SetActive(isShown);
    }

    private void Begin()
    {
        beforeBGMClip = SoundManager.Instance.GetCurrentBGM().OrNull()?.Clip;
        worldLight = Lighting.Ambient;
        ShowWorld(false);
        uiManager.SceneObject.SetActive(true);
        // Without scenes the sequence is over at once, and must not leave the screen to nobody.
        if (scenes.Length == 0)
            End();
        else
            Run(PlayScenes());
    }

    private IEnumerable<Wait> PlayScenes()
    {
        var fader = ScreenFader.Instance;
        for (var currentIdx = 0; currentIdx < scenes.Length; currentIdx++)
        {
            var scene = Show(scenes[currentIdx]);
            yield return Wait.For(scene.Action());
            if (currentIdx < scenes.Length - 1)
                fader.FadeOut(RemoveScene, scene.nextFadeSpeed, scene.fadeDelay);
            else
                fader.FadeOut(End, FadeSpeed, scene.fadeDelay);
            yield return Wait.Until(() => !fader.GetFadeOutState());
        }
    }

    private CutSceneObject Show(CutSceneObject template)
    {
        var scene = current = Scene.Spawn(template, Stage);
        Log.Info($"Playing the scene {scene.SceneObject.Name}.");
        scene.cutSceneManager = this;
        Lighting.Ambient = scene.lightColor;
        uiManager.skipGuide.SetActive(IsSkippable);
        // The skip guide is a button too, and needs a pointer.
        UI_Cursor.Instance.hide = scene.hideCursor && !IsSkippable;
        return scene;
    }

    private void RemoveScene()
    {
        current.OrNull()?.SceneObject.Destroy();
        current = null;
        uiManager.Clear();
    }

    private void End()
    {
        MarkSeen();
        RemoveScene();
        StopSequences();
        uiManager.SceneObject.SetActive(false);
        Lighting.Ambient = worldLight;
        ShowWorld(true);
        MainEventSystem.Instance.CurrentControl().OrNull()?.ReturnControl();
        UI_Cursor.Instance.hide = false;
        IsPlaying = false;
        onSceneEnd?.Invoke();
        SoundManager.PlayBGM(beforeBGMClip, playContinue: false);
    }

    private void MarkSeen()
    {
        if (playingGUID == "")
            return;
        Preferences.Set(SeenKey(playingGUID), 1);
        Preferences.Flush();
    }
}
