/*
 * Loads an icon template by name, spawns it in the display's effects zone and registers it there
 * for the hero, then runs a step. A missing hero or template stops the script before anything is
 * spawned.
 */
namespace Undermaw.Workbench;

/// <summary>Shows an effect icon among the display's effects, as its owner would, to look at it before the owner exists.</summary>
public sealed class EffectCommand()
    : PlayCommand(
        "effect TEMPLATE [VALUE]",
        "Puts an effect icon from Accessories/Icons into the display's effects, with VALUE written in its number."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var hero = Party.Hero.OrNull() ?? throw new ScriptException("there is no hero yet");
        var name = arguments.Word();
        var template =
            Resources.Find<UI_AdditionalEffectIcon>($"Accessories/Icons/{name}")
            ?? throw new ScriptException($"there is no effect icon '{name}'");
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        var icon = Scene.Spawn(template, zone.SceneObject);
        icon.openEquipPopupTime = 0;
        zone.SetIcon(hero, icon);
        // VALUE is read only when the icon has a child named Value with a Text on it.
        if (arguments.HasMore && icon.SceneObject.FindChild("Value")?.Get<Text>() is { } value)
            value.text = arguments.Word();
        play.Step();
    }
}
