namespace Undermaw;

/// <summary>The fade to black and back that hides every scene change and room move. It runs on unscaled time.</summary>
public sealed class ScreenFader : Singleton<ScreenFader>
{
    public const string LOADINGTEXTKEY_GO_DUNGEON = "LoadingScreen_GoDungeon";
    public const string LOADINGTEXTKEY_GO_NEXTFLOOR = "LoadingScreen_NextFloor";
    public const string LOADINGTEXTKEY_GO_TOWN = "LoadingScreen_GoTown";

    /// <summary>The way down, when it leads into the boss rush's ring rather than the maw.</summary>
    public const string LOADINGTEXTKEY_GO_BOSSRUSH = "LoadingScreen_GoBossRush";

    private const int NoMessage = -1;
    private const int GoDungeonMessage = 0;

    /// <summary>The brightest cover that a fade draws, and what a white one becomes.</summary>
    public static Color BrightestCover => Palette.Get("bone.1");

    private static readonly string[] LoadingKeys =
    [
        LOADINGTEXTKEY_GO_DUNGEON,
        LOADINGTEXTKEY_GO_NEXTFLOOR,
        LOADINGTEXTKEY_GO_TOWN,
    ];

    public required Image fadeImage;
    public required UiGroup fadeImageToCanvasGroup;
    public required SceneObject tipText;
    public required Text tipContextText;
    public required Text loadingText;
    public Text? placeText;

    [TextKey]
    public List<string> tipList_Default = [];

    [TextKey]
    public List<string> tipList_Standalone = [];

    [TextKey]
    public List<string> tipList_Mobile = [];

    private Action? fadeAction;
    private float alpha = 1;
    private float speed = 1;
    private float holdTime;
    private float fadeTimer;
    private bool fadeOut;

    /// <summary><see cref="Fading"/>, for callers that may run without a fader.</summary>
    public static bool IsFading => Exists && Instance.Fading;

    /// <summary>True until the screen is fully clear again.</summary>
    public bool Fading => fadeOut || alpha > 0;

    public bool GetFadeOutState() => fadeOut;

    public float GetAlpha() => alpha;

    /// <summary>Darkens the screen and runs an action once it is black. This replaces a fade that is under way.</summary>
    /// <param name="action">What to do unseen.</param>
    /// <param name="speed">Opacity per second.</param>
    /// <param name="time">Seconds to stay black; if negative, until <see cref="FadeIn"/>.</param>
    /// <param name="bgmFade">Has no effect: music is the sound manager's to fade.</param>
    /// <param name="loadingMessageIdx">0 for the dungeon, 1 for the next floor, 2 for the town, -1 for no message.</param>
    /// <param name="openRandomTip">Whether to show a tip meanwhile.</param>
    public void FadeOut(
        Action? action = null,
        float speed = 1,
        float time = 0,
        bool bgmFade = false,
        int loadingMessageIdx = NoMessage,
        bool openRandomTip = false
    )
    {
        fadeAction = action + HidePanelFade;
        fadeOut = true;
        holdTime = time;
        fadeTimer = 0;
        this.speed = speed;
        fadeImage.SceneObject.SetActive(true);
        ShowMessage(loadingMessageIdx);
        ShowTip(openRandomTip);
    }

    /// <summary>Starts to lighten at once. An action that has not run yet is dropped.</summary>
    public void FadeIn() => fadeOut = false;

    public void SetSpeed(float speed) => this.speed = speed;

    /// <summary>Lasts until the screen is clear again. A bright colour is dimmed to <see cref="Dimmed"/>.</summary>
    public void SetFadeColor(Color color) => fadeImage.color = Dimmed(color);

    /// <summary>
    /// What a cover asked for in a colour is drawn in: no brighter than <see cref="BrightestCover"/>, so that a fade
    /// never fills the screen with one bright colour. White, which hides a building raised or a boss risen, becomes
    /// a warm dusk.
    /// </summary>
    public static Color Dimmed(Color color)
    {
        var brightness = Brightness(color);
        if (brightness <= Brightness(BrightestCover))
            return color;
        if (color.R >= 1 && color.G >= 1 && color.B >= 1)
            return BrightestCover.WithAlpha(color.A);
        var scale = Brightness(BrightestCover) / brightness;
        return new Color(color.R * scale, color.G * scale, color.B * scale, color.A);
    }

    private static float Brightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;

    public void EndFadeIn() => SetFadeColor(Color.Black);

    protected override void Created() => ClaimInstance(keepAcrossScenes: true);

    protected override void Tick()
    {
        if (!Fading && !fadeImage.SceneObject.IsActiveSelf)
            return;
        alpha = Maths.MoveTowards(alpha, fadeOut ? 1 : 0, speed * Clock.UnscaledDelta);
        fadeImageToCanvasGroup.alpha = alpha;
        if (fadeOut && alpha >= 1)
            StayBlack();
        else if (!Fading)
        {
            fadeImage.SceneObject.SetActive(false);
            EndFadeIn();
        }
    }

    private static void HidePanelFade()
    {
        if (UIManager.Exists)
            UIManager.Instance.screenFader.OrNull()?.Inactive();
    }

    private void StayBlack()
    {
        // Taken first, since the action may ask for another fade.
        var action = fadeAction;
        fadeAction = null;
        action?.Invoke();
        fadeTimer += Clock.UnscaledDelta;
        if (fadeAction == null && holdTime >= 0 && fadeTimer >= holdTime)
            fadeOut = false;
    }

    private void ShowMessage(int index)
    {
        loadingText.SceneObject.SetActive(index != NoMessage);
        if (index >= 0 && index < LoadingKeys.Length)
            loadingText.text = I._(
                index == GoDungeonMessage && IsBoundForTheRing ? LOADINGTEXTKEY_GO_BOSSRUSH : LoadingKeys[index]
            );
    }

    private static bool IsBoundForTheRing =>
        GameManager.Exists && BossRushPortal.IsRushFloor(GameManager.Instance.firstLoadFloor);

    private void ShowTip(bool isWanted)
    {
        var deviceTips = UI_Cursor.UsesTouch ? tipList_Mobile : tipList_Standalone;
        List<string> tipList = isWanted ? [.. tipList_Default, .. deviceTips] : [];
        tipText.SetActive(tipList.Count > 0);
        if (tipList.Count > 0)
            tipContextText.text = I._(tipList[Rng.Cosmetic.Range(0, tipList.Count)]);
    }
}
