namespace Undermaw;

/// <summary>
/// Opens the gate to the witch house once every altar of its room is lit, with a short show, and keeps it open across
/// reloads. Going through it puts out the altars, so that the next set of jewels starts afresh.
/// </summary>
public sealed class WitchHousePortalActivater : Component
{
    private const float ShowTime = 2;
    private const float NarrationTime = 3;

    public required Door portal;
    public List<WitchHousePortalAltar> altars = [];

    [Transient]
    public bool isDone;

    public void OnMoveNext()
    {
        var slot = SaveManager.GetCurrent();
        slot[WitchHousePortal.OpenKey] = false;
        foreach (var type in Enum.GetValues<WitchHousePortalAltar.EKeyType>())
            slot[WitchHousePortalAltar.StateKey(type)] = false;
    }

    protected override void Started()
    {
        if (SaveManager.GetCurrent().GetValue(WitchHousePortal.OpenKey, false))
        {
            portal.OnMoveNext += OnMoveNext;
            isDone = true;
            altars.ForEach(altar => altar.Inactivated());
        }
        else
            portal.SceneObject.SetActive(false);
    }

    // A show cut short, by the room being left while it played, plays again on the way back.
    protected override void Enabled()
    {
        if (
            isDone
            && !portal.SceneObject.IsActiveSelf
            && !SaveManager.GetCurrent().GetValue(WitchHousePortal.OpenKey, false)
        )
            isDone = false;
    }

    protected override void Tick()
    {
        if (isDone || altars.Count == 0 || !altars.TrueForAll(altar => altar.IsActivated))
            return;
        isDone = true;
        Run(Open());
    }

    private IEnumerable<Wait> Open()
    {
        UIManager.Instance.Narration(I._("UI_Narration_WitchHousePortal_Activate"), NarrationTime);
        GameCamera.Instance.bobber.Bob(ShowTime, 1);
        altars.ForEach(altar => altar.Use());
        yield return Wait.Seconds(ShowTime);
        UIManager.Instance.sparkle.Spark(1, 1, 1, 1);
        altars.ForEach(altar => altar.Inactivated());
        SaveManager.GetCurrent()[WitchHousePortal.OpenKey] = true;
        SaveManager.Save();
        portal.SceneObject.SetActive(true);
        portal.OnMoveNext += OnMoveNext;
    }
}
