using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Ends a trial that the lent hero has won: rings the hall's bell once its waves are down, though the hall stays barred
/// as a fight's room does until the hero is given back; and on the course makes straight for the far post, since one
/// touch of a foe on the way loses it.
/// </summary>
public sealed class RingTheBell(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) =>
        thing switch
        {
            TaskClearObject_Mini => true,
            TaskClearObject => !Foes.Any(),
            _ => false,
        };
}
