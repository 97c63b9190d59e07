namespace Undermaw;

/// <summary>The fade with which a door or a portal leaves the floor for good.</summary>
public static class Departure
{
    private const int NextFloorLoadingText = 1;

    /// <summary>Fades out and then loads. By touch it asks first, since a stray thumb must not cost the floor.</summary>
    public static void Begin(Action load)
    {
        if (!UI_Cursor.UsesTouch)
        {
            ScreenFader.Instance.FadeOut(load);
            return;
        }
        AllowPlay(false);
        UIManager.Instance.OpenNegativePopup_NoDelay(
            I._("UI_Popup_MoveNextFloor_Mobile"),
            Leave,
            () => AllowPlay(true)
        );

        void Leave()
        {
            ScreenFader.Instance.FadeOut(load, loadingMessageIdx: NextFloorLoadingText);
            AllowPlay(true);
        }
    }

    private static void AllowPlay(bool allowed)
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.activated = allowed;
        UIManager.Instance.canOpenMapPanel = Party.Leader.canControl = allowed;
    }
}
