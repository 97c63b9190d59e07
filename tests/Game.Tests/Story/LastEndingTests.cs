/*
 * Opens a fresh game on a slot marked for the last ending and taps through its talks until the
 * title scene loads, noting each cutscene on the way. The slot is then read again to check that
 * the clear was saved.
 */
using Undermaw.Workbench;
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests;

/// <summary>The last ending, from the hero's homecoming to the east meadow to the title.</summary>
public sealed class LastEndingTests
{
    [Fact]
    public void TheMeadowTalkRecordsTheClearAndItsScenesLeadToTheTitle()
    {
        using var game = TestGame.Fresh();
        game.Play.OpenSlot(
            seed: 1,
            slot => (slot[ProgressSaveKeys.LastEndingKey], slot[ProgressSaveKeys.ClearCountKey]) = (true, 2)
        );
        List<string> scenes = [];

        game.WaitUntil(
            () =>
            {
                var story = CutSceneManager.Instance;
                // Polled again and again, so a name is added only when first seen, which keeps the
                // list in playing order.
                if (story.current?.SceneObject.Name is { } name && !scenes.Contains(name))
                    scenes.Add(name);
                if (story.uiManager.dialogue.IsOpened() || game.UI.npcDialogue.IsOpened())
                    game.Do("press Interactive; wait 0.3");
                return Scene.Name == SceneNames.Title;
            },
            seconds: 200
        );

        Assert.Equal(["Daybreak(Clone)", "Credit(Clone)"], scenes);
        var slot = OnDisk;
        Assert.Equal(3, slot.GetValue(ProgressSaveKeys.ClearCountKey, 0));
        // The default is true, so a missing key fails here too: the flag must be stored as false.
        Assert.False(slot.GetValue(ProgressSaveKeys.LastEndingKey, true));
        Assert.True(slot.GetValue("AllGameCleared", false));
    }
}
