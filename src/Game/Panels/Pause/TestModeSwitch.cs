namespace Undermaw;

/// <summary>Turns the developers' test mode on or off, with everything that it shows.</summary>
public static class TestModeSwitch
{
    public static void Set(bool isOn)
    {
        var game = GameManager.Instance;
        game.isTestMode = isOn;
        UIManager.Instance.OpenOKPopup(I._(isOn ? "TestMode_Switched_On" : "TestMode_Switched_Off"), null);

        if (ScreenFader.Exists)
        {
            var place = ScreenFader.Instance.placeText;
            place.SetShown(isOn);
            // The name is written at each move, so the room that the mode was switched on in needs it now.
            if (isOn && place != null && StageManager.CurrentNode is { } node)
                place.text = node.RoomObject.SceneObject.Name;
        }
        if (!game.inDungeon && TownManager.Exists)
            TownManager.Instance.testNPCObject.OrNull()?.SetActive(isOn);
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.cheatButtons.OrNull()?.SetActive(isOn);
    }
}
