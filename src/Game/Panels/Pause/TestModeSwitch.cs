namespace Undermaw;

/// <summary>Turns the developers' test mode on or off, with everything that it shows.</summary>
public static class TestModeSwitch
{
    public static void Set(bool isOn)
    {
        var game = GameManager.Instance;
        game.isTestMode = isOn;
        // Switched on, it says what its keys do, since nothing else in the game names them.
        var notice = isOn ? I._("TestMode_Switched_On") + "\n\n" + I._("TestMode_Keys") : I._("TestMode_Switched_Off");
        UIManager.Instance.OpenOKPopup(notice, null);

        if (ScreenFader.Exists)
        {
            var place = ScreenFader.Instance.placeText;
            place.SetShown(isOn);
            // The name is written at each move, so the room that the mode was switched on in needs it now.
            if (isOn)
                NameRoom();
        }
        if (!game.inDungeon && TownManager.Exists)
            TownManager.Instance.testNPCObject.OrNull()?.SetActive(isOn);
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.cheatButtons.OrNull()?.SetActive(isOn);
        // Switched on from the codex over the pause panel, the panel shows its switch at once rather than when next
        // opened. Switched off there, the switch stays until then, so that a slip can be undone.
        if (isOn)
            UIManager.Instance.pausePanel.OrNull()?.testModeToggleButton.SetShown(true);
    }

    /// <summary>Names the room that the hero is in, or the town, where the mode shows it.</summary>
    public static void NameRoom()
    {
        if (!ScreenFader.Exists || ScreenFader.Instance.placeText.OrNull() is not { } place)
            return;
        if (TownManager.Exists && !GameManager.Instance.inDungeon)
            place.text = SceneNames.Town[(SceneNames.Town.IndexOf(']') + 1)..];
        else if (StageManager.CurrentNode is { } node)
            place.text = node.RoomObject.SceneObject.Name;
    }

    /// <summary>
    /// Every game starts with the mode off. The fader outlives the game whose rooms it named, so its label must go with
    /// that game, on the way to the title and when the next game starts.
    /// </summary>
    public static void HideRoomName()
    {
        if (ScreenFader.Exists)
            ScreenFader.Instance.placeText.SetShown(false);
    }
}
