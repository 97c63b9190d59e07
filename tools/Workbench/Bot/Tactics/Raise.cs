using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In town, has the architect raise the story's buildings as soon as their keepers are home and the gold is there (his
/// workshop first, once he has asked for it, since his panel offers nothing else till it stands): the
/// hall of trials, whose proctor hands the trials out, the old manor, whose standing brings the witch back up, and once
/// her errand is under way the temple, without which the altars below set none of her challenges. It
/// stands above Converse, which would take leave of him, to ask for the building by name.
/// </summary>
public sealed class Raise(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    private static readonly int[] StoryBuildings = [BuildData.TrialHallId, BuildData.ManorId, BuildData.TempleId];

    /// <summary>The building asked for, from the walk to the architect until it has been picked on his panel.</summary>
    private BuildData? ordering;

    public override bool IsUrgent => ordering is not null && TopPanel is UI_ChoiceWindow or UI_BuildPanel;

    public override IEnumerable<Beat>? Propose()
    {
        if (ordering is { } building)
        {
            switch (TopPanel)
            {
                case UI_ChoiceWindow choices:
                    return Ask(choices);
                case UI_BuildPanel panel:
                    ordering = null;
                    return Pick(panel, building);
            }
        }
        if (!IsInTown || !IsInControl || UI.npcDialogue.IsOpened())
            return null;
        ordering = Due();
        return ordering is not null && Find<NPC_Architect>() is { } architect && IsOnOffer(architect)
            ? Use(architect)
            : null;
    }

    protected override bool Wants(InteractiveObject thing) => thing is NPC_Architect;

    /// <summary>
    /// Odrick's own workshop first, once he has asked for it: until it stands his panel offers nothing else. Then each
    /// story building whose keeper is home.
    /// </summary>
    private static BuildData? Due()
    {
        if (!WorkshopStory.IsBuilt)
            return
                WorkshopStory.IsRequested
                && BuildManager.Instance.GetData(BuildData.WorkshopId) is { } workshop
                && Hero.run.HasMoney(workshop.buildCost)
                ? workshop
                : null;
        return StoryBuildings
            .Select(id => BuildManager.Instance.GetData(id))
            .FirstOrDefault(building =>
                building is not null
                && !Builder.IsBuilt(building.id)
                && (building.id != BuildData.TempleId || SaveManager.GetCurrent().GetValue("StartWitchContent", false))
                && Hero.run.HasMoney(building.buildCost)
                && MyNPCManager.Instance.FindNPCFromBuildData(building) is { } keeper
                && SaveManager.GetCurrent().GetValue(MyNPCManager.RescueKey(keeper.id), 0) != 0
            );
    }

    private static IEnumerable<Beat> Ask(UI_ChoiceWindow choices)
    {
        yield return Beat.Step;
        var build = I._("NPC_Talk_Choice_Build");
        var answers = choices.contentsArea.SceneObject.Children;
        var answer = answers.FirstOrDefault(each => each.GetInChildren<Text>()?.text == build) ?? answers[^1];
        yield return Beat.Of(Controls.Click(answer));
    }

    private static IEnumerable<Beat> Pick(UI_BuildPanel panel, BuildData building)
    {
        yield return Beat.Step;
        if (panel.icons.Find(plan => plan.buildingData.id == building.id) is { } plan)
            yield return Beat.Of(Controls.Click(plan.SceneObject));
    }
}
