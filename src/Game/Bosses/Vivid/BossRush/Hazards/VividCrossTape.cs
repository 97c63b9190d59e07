namespace Undermaw;

/// <summary>
/// Four arms of spiked tape crossing at her, turned by her as one. Each arm raises its spikes in runs of one or two,
/// always with a single spike down between runs, so that there is a gap to stand in on every arm.
/// </summary>
public sealed class VividCrossTape : Component
{
    private const string ActivateTrigger = "Activate";
    private const string InactivateTrigger = "Inactivate";
    private const int Groups = 4;

    public List<Animator> group_1_spikes = [];
    public List<Animator> group_2_spikes = [];
    public List<Animator> group_3_spikes = [];
    public List<Animator> group_4_spikes = [];

    [Transient]
    public Dictionary<int, List<Animator>> tapes = [];

    public void Activate()
    {
        for (var group = 0; group < Groups; group++)
        {
            var spikes = tapes[group];
            var index = 0;
            while (index < spikes.Count)
            {
                var run = Rng.Range(1, 3);
                for (var i = 0; i < run && index < spikes.Count; i++, index++)
                {
                    spikes[index].SceneObject.SetActive(true);
                    spikes[index].SetTrigger(ActivateTrigger);
                }
                index++;
            }
        }
    }

    public void Inactivate()
    {
        foreach (var spikes in tapes.Values)
        {
            foreach (var spike in spikes)
            {
                if (spike.SceneObject.IsActive && spike.IsEnabled)
                    spike.SetTrigger(InactivateTrigger);
            }
        }
    }

    protected override void Created() =>
        tapes = new()
        {
            [0] = group_1_spikes,
            [1] = group_2_spikes,
            [2] = group_3_spikes,
            [3] = group_4_spikes,
        };
}
