using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In the town, walks to the altar of the harder roads and steps its panel along to the road it was sent down, if the
/// slot has opened that road, once a visit.
/// </summary>
public sealed class ChooseRoad(Controls controls, Feet feet, int? road) : UseTactic(controls, feet)
{
    private const float GlanceSeconds = 0.3f;

    private readonly Controls controls = controls;
    private bool isChosen;

    private static int Current => GameManager.Instance.currentHardMode?.id ?? 0;

    public override IEnumerable<Beat>? Propose()
    {
        if (road is not { } wanted || isChosen)
            return null;
        if (TopPanel is UI_HardModePanel panel)
            return Choose(panel, wanted);
        return IsInTown && IsInControl && Current != wanted && CanReach(wanted)
            ? FindAll<TownHardModeAltar>().FirstOrDefault(IsOnOffer) is { } altar
                ? Use(altar)
                : null
            : null;
    }

    protected override bool Wants(InteractiveObject thing) => thing is TownHardModeAltar;

    /// <summary>A road is open once the one before it has been cleared.</summary>
    private static bool CanReach(int wanted) =>
        Array.IndexOf(HardModeManager.GetAllVisibleID(), wanted) is var position
        && position >= 0
        && UI_HardModePanel.IsOpen(position);

    private IEnumerable<Beat> Choose(UI_HardModePanel panel, int wanted)
    {
        var ids = HardModeManager.GetAllVisibleID();
        yield return Beat.For(GlanceSeconds);
        // Each press moves the panel one road along; a locked road is shown but not taken.
        for (var presses = 0; Current != wanted && presses < ids.Length; presses++)
        {
            var direction = Array.IndexOf(ids, wanted) > Array.IndexOf(ids, Current) ? 1 : -1;
            controls.Hold("Horizontal", direction);
            yield return Beat.Step;
            controls.Hold("Horizontal", 0);
            yield return Beat.For(GlanceSeconds);
        }
        // Dismiss closes the panel.
        isChosen = true;
    }
}
