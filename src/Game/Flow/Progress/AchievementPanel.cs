/*
 * Spawns one row for each achievement record, fills in the tally and only then opens the base
 * panel. Closing destroys the whole object, so a later look needs a fresh spawn, as
 * GPGSManager.ShowAchievementUI does.
 */
namespace Undermaw;

/// <summary>Lists every achievement, with those that the outside services have recorded first. Made anew for each look.</summary>
public sealed class AchievementPanel : UI_BasicPanel
{
    public required AchievementRow rowPrefab;
    public required SceneObject rows;
    public required Text tally;

    public override void OpenPanel()
    {
        var earned = OutsideServices.Current.Achievements;
        var all = Resources.LoadAll<AchievementData>("Achievements");
        bool IsEarned(AchievementData achievement) => earned.Contains(achievement.AssetName);

        // True sorts above false, and the sort is stable, so each group keeps its loaded order.
        foreach (var achievement in all.OrderByDescending(IsEarned))
            Scene.Spawn(rowPrefab, rows).Show(achievement, IsEarned(achievement));
        tally.text = I.Convert(I._("UI_Achievements_Tally"), ":count:", $"{all.Count(IsEarned)} / {all.Length}");
        // Null when there are no rows.
        firstSelectable = rows.Children.FirstOrDefault();
        base.OpenPanel();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        SceneObject.Destroy();
    }
}
