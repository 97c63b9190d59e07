namespace Undermaw;

/// <summary>What panels ask of the first player's devices. The keyboard can do whatever a pad can.</summary>
public static class PanelInput
{
    /// <summary>Whether a button's click comes from a key or a pad, and not from the pointer.</summary>
    public static bool IsSubmitting =>
        Input.First.Pressed("UISubmit")
        || (MainEventSystem.Exists && IsTalkKeyFor(MainEventSystem.Instance.CurrentControl()));

    /// <summary>
    /// Whether the first player's hands have left the fight's keys alone for so many seconds, none of them held: a
    /// press after that is meant for what the screen shows, not one more blow or jump.
    /// </summary>
    public static bool FightKeysRestedFor(float seconds)
    {
        var input = Input.First;
        foreach (var action in FightActions)
        {
            if (input.Held(action) || input.SincePressed(action) < seconds)
                return false;
        }
        return true;
    }

    private static readonly string[] FightActions =
    [
        "Fire",
        "Dash",
        "Jump",
        "Interactive",
        "Reload",
        "SkillQ",
        "SkillE",
        "UISubmit",
    ];

    /// <summary>Whether a key that moves a talk on is pressed, for a panel that takes those keys as submit.</summary>
    public static bool IsTalkKeyFor(UI_PanelControl? panel) =>
        panel != null && panel.takesTalkKeys && (Input.First.Pressed("Interactive") || Input.First.Pressed("Jump"));
}
