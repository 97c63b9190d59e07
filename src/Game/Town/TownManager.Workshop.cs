/*
 * Plays the architect's call for a workshop and the scene of its reward, and gives the workshop to
 * towns that lack it. The greetings record the request in WorkshopStory and then use
 * CallToWorkshop, which runs BuilderSay. RaiseMissingWorkshop is called from Started, after the
 * interface has been set up and before the hints are chosen.
 */
namespace Undermaw;

// The architect's call for the first building, and its reward.
public sealed partial class TownManager
{
    private static readonly Vector2 AboveHead = new(0, 1.1f);

    /// <summary>Nearer than this he is in plain sight, and calls from beside the hero rather than from afar.</summary>
    private const float WithinEarshot = 6;

    public GetCrossbowFx? getCrossbowFx;
    public AudioClip? crossbowUnlockClip;

    public IEnumerable<Wait> BuilderSay()
    {
        var hero = Party.Leader;
        // Control is a count, so this must be matched by the increment at the end, or the hero
        // stays held.
        hero.canControlCount--;
        yield return Wait.Seconds(1.7f);
        hero.SceneObject.LocalScale = hero.SceneObject.LocalScale with { X = -1 };
        Feedback.Effect(Resources.Load<SceneObject>("FX/ExclamationBubble"), hero.Position + AboveHead);
        GameCamera.Shake(0.1f, 0.2f);
        yield return Wait.Seconds(1.5f);
        // With no architect in the scene the far call is used. A distance of 5.9 counts as near, 6
        // as far.
        var isNear =
            Scene.Find<NPC_Architect>().OrNull() is { } architect
            && Vector2.Distance(architect.Position, hero.Position) < WithinEarshot;
        if (isNear)
            UI.npcDialogue.OpenWithLocalization(Odrick.NameKey, ["NPC_Talk_Builder_NearSay"]);
        else
            UI.npcDialogue.OpenWithLocalization("NPC_Name_Odrick_Far", ["NPC_Talk_Builder_FarSay"]);
        // Control returns as soon as the dialogue is opened, without waiting for it to close.
        hero.canControlCount++;
    }

    public void StartWorkshopBuildCoroutine() => Run(WorkshopBuildCoroutine());

    public IEnumerable<Wait> WorkshopBuildCoroutine()
    {
        yield return Wait.Seconds(0.5f);
        SoundManager.PlayFX(crossbowUnlockClip);
        // The effect is optional; the sound and the narration come without it.
        if (getCrossbowFx != null)
            Scene.Spawn(getCrossbowFx, Party.Leader.Position + Vector2.Up).target = Party.Leader.SceneObject;
        UI.ItemUnlockNarration.Show(I._("UI_Narration_CoarseHandCrossBow"), 4.5f);
    }

    /// <summary>A slot that has other buildings gets the workshop for nothing.</summary>
    private static void RaiseMissingWorkshop()
    {
        var buildings = BuildManager.Instance;
        if (
            WorkshopStory.IsBuilt
            || !buildings.IsAnyBuilt
            || buildings.GetData(BuildData.WorkshopId) is not { } workshop
        )
            return;
        WorkshopStory.Finish();
        Builder.Find(workshop.id).OrNull()?.Build(workshop);
        // ResetInterface filled this panel earlier in Started, before the workshop was raised, so
        // it is filled again.
        UI.buildPanel.Initialize();
        Show(Advice.Workshop);
    }

    private void CallToWorkshop()
    {
        // Callers have to record the request first, or nothing is said.
        if (WorkshopStory.IsRequested)
            Run(BuilderSay());
    }
}
