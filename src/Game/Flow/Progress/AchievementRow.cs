/*
 * Fills one spawned row from a record and its earned state, for AchievementPanel.
 */
namespace Undermaw;

/// <summary>One achievement in the list: bright once it is earned.</summary>
public sealed class AchievementRow : Component
{
    public required Image icon;
    public required Text title;
    public required Text description;
    public required SceneObject earnedMark;
    public Color lockedIconColor;
    public Color lockedTextColor;

    public void Show(AchievementData achievement, bool isEarned)
    {
        icon.sprite = achievement.icon;
        title.text = I._(achievement.NameKey);
        description.text = I._(achievement.DescriptionKey);
        earnedMark.SetActive(isEarned);
        // Only a locked row is recoloured; an earned one keeps the prefab's colours, so Show
        // expects a freshly spawned row.
        if (!isEarned)
            (icon.color, title.color) = (lockedIconColor, lockedTextColor);
    }
}
