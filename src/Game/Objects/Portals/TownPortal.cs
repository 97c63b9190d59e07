namespace Undermaw;

/// <summary>A way home that ends the run, for the hero and for the captives he has freed.</summary>
public sealed class TownPortal : InteractiveObject_W
{
    public const string TemplatePath = "Objects/TownPortal";

    private const float DepartureSeconds = 1;

    public SceneObject? teleportFxPrefab;
    public AudioClip? teleportClip;

    /// <summary>The question has been asked, and not answered with no.</summary>
    private bool trigger;

    public override void Interactive(SceneObject actor)
    {
        if (trigger)
            return;
        trigger = true;
        // It ends the run, so it starts on Cancel.
        UIManager.Instance.OpenNegativePopup_NoDelay(I._("UI_Popup_UseTownPortal"), GoToTown, Reject);
    }

    public void GoToTown()
    {
        Feedback.Effect(teleportFxPrefab, Party.Leader.Position + Party.Waist);
        SoundManager.PlayFX(teleportClip);
        Party.Leader.Inactivate();
        After(DepartureSeconds, () => GameManager.Instance.Run("UI_Result_Run"));
    }

    public void Reject() => trigger = false;

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != Tags.NpcRescuable)
            return;
        Feedback.Effect(teleportFxPrefab, other.Position + Party.Waist);
        other.SceneObject.Destroy();
    }
}
