namespace Undermaw;

/// <summary>The row of icons for the hero's conditions. A new one is explained for a moment.</summary>
public sealed class UI_ConditionZone : Component
{
    public required SceneObject conditionZone;
    public required UI_ConditionPopup popup;
    public required UI_ConditionIcon iconPrefab;

    /// <returns>The icon, for the caller to destroy if the condition ends early.</returns>
    public UI_ConditionIcon AddCondition(Sprite? icon, string name, string description, float time)
    {
        var added = Scene.Spawn(iconPrefab, conditionZone);
        added.SetValue(icon, time);
        popup.OpenPopup(name, description, added.rectTransform);
        return added;
    }
}
