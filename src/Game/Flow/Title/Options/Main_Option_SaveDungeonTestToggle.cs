/*
 * Mirrors the stored dungeon save test switch in a toggle, read again at each enabling and written
 * at each change.
 */
namespace Undermaw;

/// <summary>A developer's switch, which cannot be changed during a run.</summary>
public sealed class Main_Option_SaveDungeonTestToggle : Component
{
    public SceneObject? inactivateText;

    public void OnReset()
    {
        var toggle = Require<Toggle>();
        toggle.interactable = !(GameManager.Exists && GameManager.Instance.inDungeon);
        // Set without notice, so that showing the stored value does not run the handler that
        // writes it.
        toggle.SetWithoutNotify(DeviceSettings.DungeonSaveTest.IsOn);
        inactivateText.OrNull()?.SetActive(!toggle.interactable);
    }

    protected override void Created() =>
        Require<Toggle>().onValueChanged.Add(isOn => DeviceSettings.DungeonSaveTest.IsOn = isOn);

    protected override void Enabled() => OnReset();
}
