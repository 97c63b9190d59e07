namespace Undermaw;

// The layout is kept once per screen size, under keys that begin with the size; the transparency, the stick jump and
// the jump button's dash are shared by all sizes.
public sealed partial class TouchControllerManager
{
    public const string LayoutKeyBase = "TouchController_CustomUI_";
    public const string CanvasAlphaKey = "CanvasAlpha";
    public const string JumpDistanceKey = "JoystickJumpDistance";
    public const string MoveStickJumpKey = "MoveStickJump";
    public const string JumpButtonDashKey = "JumpButtonDash";
    public const string SavedKey = "Saved";
    public const string LaterPointsSavedKey = "NewValue_2_2_Saved";
    public const string AutoAttackKey = "AutoAttackState";
    public const string DefaultXKey = "_Default_x";
    public const string DefaultYKey = "_Default_y";
    public const string DefaultRatioKey = "_Default_r";
    public const float DefaultCanvasAlpha = 0.6f;
    public const float DefaultJumpDistance = 45;

    // The ranges of the editor's sliders, which are all that a stored value may be brought back into.
    public const float LeastCanvasAlpha = 0.1f;
    public const float ShortestJumpDistance = 20;
    public const float LongestJumpDistance = 80;
    public const float SmallestRatio = 0.5f;
    public const float LargestRatio = 2;

    private const float CameraAreaMargin = 0.5f;
    private const int QuickStartDefeats = 5;
    private const int FullAimSupport = 2;
    private const float WidePicture = 1.7777778f;
    private const float CanvasHeight = 180;
    private const float CanvasWidth = 320;

    /// <summary>The controls that the player can place, in the order in which a first layout is written.</summary>
    public static readonly IReadOnlyList<(string Point, float SizeFactor, float DefaultRatio)> Points =
    [
        ("FixedMoveJoystickPoint", 70, 1.5f),
        ("JumpPoint", 22, 1.5f),
        ("DashPoint", 22, 1.5f),
        ("ReloadPoint", 18, 1),
        ("LockOnPoint", 18, 1),
        ("SubJoystickPoint", 32, 1.5f),
        ("NewSwapWeaponPoint", 22, 1),
        ("NewMainSkillPoint", 18, 1),
        ("NewSubSkillPoint", 18, 1),
    ];

    /// <summary>The four points that came after the first layouts were stored.</summary>
    private static readonly string[] LaterPoints =
    [
        "FixedMoveJoystickPoint",
        "NewSwapWeaponPoint",
        "NewMainSkillPoint",
        "NewSubSkillPoint",
    ];

    /// <summary>The screen size that the controls were last laid out for.</summary>
    private (int Width, int Height) laidOutFor;

    private static string SizeKey => $"{LayoutKeyBase}{Screen.Width}_{Screen.Height}_";

    /// <summary>The layout key of the screen size in use now.</summary>
    public static string CurrentLayoutKey() => SizeKey;

    public static float DefaultRatioOf(string point)
    {
        foreach (var entry in Points)
        {
            if (entry.Point == point)
                return entry.DefaultRatio;
        }
        return 1;
    }

    public void Initialize()
    {
        customUIKey = SizeKey;
        laidOutFor = (Screen.Width, Screen.Height);
        var key = customUIKey;
        var isSaved = Preferences.GetInt(key + SavedKey, 0) == 1;
        if (isSaved && Preferences.GetInt(key + LaterPointsSavedKey, 0) != 0)
        {
            UpdateUIPosition();
            return;
        }
        if (isSaved)
        {
            Preferences.Set(customUIKeyBase + MoveStickJumpKey, 1);
            Preferences.Set(customUIKeyBase + JumpButtonDashKey, 1);
            foreach (var point in LaterPoints)
                WriteScenePlace(key, point);
        }
        else
        {
            // Only where they are missing: a new window size must not take the player's settings away.
            SetIfAbsent(customUIKeyBase + CanvasAlphaKey, DefaultCanvasAlpha);
            SetIfAbsent(customUIKeyBase + JumpDistanceKey, DefaultJumpDistance);
            SetIfAbsent(customUIKeyBase + MoveStickJumpKey, 1);
            SetIfAbsent(customUIKeyBase + JumpButtonDashKey, 1);
            foreach (var entry in Points)
                WriteScenePlace(key, entry.Point);
            Preferences.Set(key + SavedKey, 1);
        }
        Preferences.Set(key + LaterPointsSavedKey, 1);
        UpdateUIPosition();
    }

    /// <summary>Puts the controls where the stored layout of this screen size has them.</summary>
    public void UpdateUIPosition()
    {
        if (!isInitialized)
            return;
        buttonCanvasGroup.alpha = StoredCanvasAlpha;
        foreach (var entry in Points)
        {
            var prefix = customUIKey + entry.Point;
            Place(
                ControlOf(entry.Point),
                StoredPlace(prefix),
                StoredRatio(prefix + "_r", entry.DefaultRatio) * entry.SizeFactor
            );
        }
        PlaceJumpMarkers(StoredJumpDistance);
        isMoveStickJumpActive = Preferences.GetInt(customUIKeyBase + MoveStickJumpKey, 1) == 1;
        isJumpButtonDashActive = Preferences.GetInt(customUIKeyBase + JumpButtonDashKey, 1) == 1;
    }

    /// <summary>
    /// The stored transparency, stick-jump distance and touch sizes, brought into the editor's ranges as the other
    /// preferences are, since a hand-edited or damaged file may hold anything: at NaN or 1e38 a control is nowhere to
    /// be seen.
    /// </summary>
    public static float StoredCanvasAlpha =>
        Preferences.GetFloat(LayoutKeyBase + CanvasAlphaKey, DefaultCanvasAlpha, LeastCanvasAlpha, 1);

    public static float StoredJumpDistance =>
        Preferences.GetFloat(
            LayoutKeyBase + JumpDistanceKey,
            DefaultJumpDistance,
            ShortestJumpDistance,
            LongestJumpDistance
        );

    public static float StoredRatio(string key, float fallback) =>
        Preferences.GetFloat(key, fallback, SmallestRatio, LargestRatio);

    /// <summary>
    /// A control's stored place, brought onto the screen; one that is no number is where the first layout put it.
    /// </summary>
    /// <param name="prefix">The layout key of the screen size, and the control's point.</param>
    public static Vector2 StoredPlace(string prefix, bool useDefault = false)
    {
        var first = StoredPlace(prefix + DefaultXKey, prefix + DefaultYKey, Vector2.Zero);
        return useDefault ? first : StoredPlace(prefix + "_x", prefix + "_y", first);
    }

    /// <summary>Shows the first layout of this size again without storing anything, and asks for a fresh start.</summary>
    public void SetReset()
    {
        customUIKey = SizeKey;
        laidOutFor = (Screen.Width, Screen.Height);
        if (Preferences.GetInt(customUIKey + SavedKey, 0) == 1)
        {
            buttonCanvasGroup.alpha = DefaultCanvasAlpha;
            foreach (var entry in Points)
            {
                var prefix = customUIKey + entry.Point;
                Place(
                    ControlOf(entry.Point),
                    StoredPlace(prefix, useDefault: true),
                    StoredRatio(prefix + DefaultRatioKey, entry.DefaultRatio) * entry.SizeFactor
                );
            }
            PlaceJumpMarkers(DefaultJumpDistance);
            isMoveStickJumpActive = isJumpButtonDashActive = true;
        }
        isInitialized = false;
    }

    /// <summary>For whoever tests the game: the next start writes a first layout for this size.</summary>
    public void ResetCheat() => Preferences.Set(SizeKey + SavedKey, 0);

    /// <summary>Applies the wider of the two side insets of the safe area on both sides.</summary>
    public static void ApplySafeAreaPosition(Rect safeArea, UiRect rt)
    {
        var width = (float)Screen.Width;
        var left = safeArea.Min.X;
        var right = width - (safeArea.Min.X + safeArea.Width);
        if (left > right)
            (rt.AnchorMin, rt.AnchorMax) = (new Vector2(left / width, 0), new Vector2((width - left) / width, 1));
        else if (right > left)
            (rt.AnchorMin, rt.AnchorMax) = (new Vector2(right / width, 0), new Vector2((width - right) / width, 1));
        else
            (rt.AnchorMin, rt.AnchorMax) = (
                new Vector2(safeArea.Min.X / width, 0),
                new Vector2((safeArea.Min.X + safeArea.Width) / width, 1)
            );
    }

    /// <summary>On a screen wider than 16:9 the limited area keeps 320 units in the middle.</summary>
    public void UpdateLimitedSizeArea()
    {
        var aspect = (float)Screen.Width / Screen.Height;
        limitedSizeAreaTransform.Inset = aspect > WidePicture ? WideInset(aspect) : default;
        if (aspect > WidePicture)
            ApplySafeAreaPosition(Screen.SafeArea, unlimitedSizeAreaTransform);
    }

    /// <summary>The same width rule for the unlimited area; for trying out layouts.</summary>
    public void TEST_UpdateUnlimitedSizeArea()
    {
        var aspect = (float)Screen.Width / Screen.Height;
        unlimitedSizeAreaTransform.Inset = aspect > WidePicture ? WideInset(aspect) : default;
    }

    /// <summary>Waits for the end of the frame, so that the canvas has its size.</summary>
    public IEnumerable<Wait> InitializeCoroutine()
    {
        yield return Wait.EndOfFrame;
        isInitialized = true;
        Initialize();
        canvasSize = new Vector2(UiRect.Of(canvasGroup.SceneObject).Width, UiRect.Of(canvasGroup.SceneObject).Height);
    }

    /// <summary>A window that changes size meets the layout of its new size, as a phone meets its own.</summary>
    private void FollowScreenSize()
    {
        // Compared as numbers: the key is text, and building it every step would make garbage of a quiet room.
        if (!isInitialized || (Screen.Width, Screen.Height) == laidOutFor)
            return;
        ApplySafeAreaPosition(Screen.SafeArea, unlimitedSizeAreaTransform);
        UpdateLimitedSizeArea();
        Initialize();
    }

    // The wider picture's extra width, taken off both sides: (aspect x 180 - 320) x 0.5 on each.
    private static Edges WideInset(float aspect)
    {
        var side = (aspect * CanvasHeight - CanvasWidth) * 0.5f;
        return new Edges(side, 0, side, 0);
    }

    private static void SetIfAbsent(string key, float value)
    {
        if (!Preferences.Has(key))
            Preferences.Set(key, value);
    }

    private static void SetIfAbsent(string key, int value)
    {
        if (!Preferences.Has(key))
            Preferences.Set(key, value);
    }

    /// <summary>The stored places are from the lower left of the area that the controls are laid out in.</summary>
    private static Vector2 StoredPlace(string xKey, string yKey, Vector2 fallback)
    {
        var (screen, margin) = (Canvas.ScreenUnits, 0f);
        var full = Exists ? UiRect.Of(Instance.canvasGroup.SceneObject) : null;
        if (full != null && full.Width > 0)
        {
            screen = new Vector2(full.Width, full.Height);
            margin = (screen.X - Instance.unlimitedSizeAreaTransform.Width) / 2;
        }
        return new Vector2(
            Preferences.GetFloat(xKey, fallback.X, -margin, screen.X - margin),
            Preferences.GetFloat(yKey, fallback.Y, 0, screen.Y)
        );
    }

    private static void Place(UiRect control, Vector2 at, float size)
    {
        control.At = at;
        control.Size = new Vector2(size, size);
    }

    private void WriteScenePlace(string key, string point)
    {
        var at = ControlOf(point).At;
        var ratio = DefaultRatioOf(point);
        var prefix = key + point;
        Preferences.Set(prefix + "_x", at.X);
        Preferences.Set(prefix + "_y", at.Y);
        Preferences.Set(prefix + DefaultXKey, at.X);
        Preferences.Set(prefix + DefaultYKey, at.Y);
        Preferences.Set(prefix + "_r", ratio);
        Preferences.Set(prefix + DefaultRatioKey, ratio);
    }

    /// <summary>The jump-distance marker is the second child of each stick's ring, so that it rides with a floating ring.</summary>
    private void PlaceJumpMarkers(float distance)
    {
        moveJoystickJumpDistance = distance;
        foreach (var stick in (TouchJoystick[])[moveJoystick, moveJoystick_FixedPosition])
        {
            var holder = stick.ring != null ? stick.ring.SceneObject : stick.SceneObject;
            if (holder.Children.Count > 1)
                UiRect.Of(holder.Children[1]).At = new Vector2(0, distance);
        }
    }

    public UiRect ControlOf(string point) =>
        point switch
        {
            "FixedMoveJoystickPoint" => fixedMoveJoystick,
            "JumpPoint" => circle_JumpButton,
            "DashPoint" => circle_DashButton,
            "ReloadPoint" => reloadButton,
            "LockOnPoint" => lockOnButton,
            "SubJoystickPoint" => subJoystick,
            "NewSwapWeaponPoint" => circle_swapWeaponButton,
            "NewMainSkillPoint" => circle_skill_1_Button,
            "NewSubSkillPoint" => circle_skill_2_Button,
            _ => throw new ArgumentException($"There is no touch control at '{point}'."),
        };
}
