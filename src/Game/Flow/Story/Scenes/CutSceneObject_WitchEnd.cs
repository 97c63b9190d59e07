/*
 * Action walks through talks in order, showing one speaker's picture, opening the shared dialogue
 * and waiting for it to close before the next. Hiding the picture is left to the dialogue's
 * callbacks, not to the loop. After the last speaker, the quest's sound and message close the
 * scene; with an empty list they come straight away.
 */
namespace Undermaw;

/// <summary>The farewell at the end of the manor: each speaker's picture and words in turn, then the quest's close.</summary>
public sealed class CutSceneObject_WitchEnd : CutSceneObject
{
    private const string SeeOffChoiceKey = "NPC_Talk_Choice_SeeOff";
    private const float MessageTime = 3;
    private static readonly Color QuestYellow = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>One speaker of the farewell, with the picture shown while they talk.</summary>
    public sealed class TalklingGroup
    {
        [TextKey]
        public string name = "";

        [TextKey]
        public string[] talks = [];

        public SceneObject? image;
    }

    public List<TalklingGroup> talks = [];

    [TextKey]
    public string manorQuestClearMessage = "UI_QuestTracker_Manor_Cleared";

    public AudioClip? manorQuestClearClip;

    public override IEnumerable<Wait> Action()
    {
        var dialogue = cutSceneManager.uiManager.dialogue;
        for (var i = 0; i < talks.Count; i++)
        {
            var group = talks[i];
            group.image.OrNull()?.SetActive(true);
            // Captures the group declared inside the loop, so each callback hides its own
            // speaker's picture.
            void Hide() => group.image.OrNull()?.SetActive(false);
            // Only the last speaker offers a choice, and Hide then hangs on that choice instead of
            // being passed directly. With three speakers, indexes 0 and 1 take the plain form and
            // 2 the choice.
            if (i == talks.Count - 1)
                dialogue.OpenWithLocalization(
                    group.name,
                    group.talks,
                    choices: [new ChoicesObject(I._(SeeOffChoiceKey), Hide)]
                );
            else
                dialogue.OpenWithLocalization(group.name, group.talks, Hide);
            yield return Wait.Until(() => !dialogue.IsOpened());
        }
        yield return Wait.Seconds(1);
        SoundManager.PlayFX(manorQuestClearClip);
        cutSceneManager.uiManager.narration.Open(I._(manorQuestClearMessage), MessageTime, QuestYellow);
        // Keeps the scene alive for as long as the message is asked to stay.
        yield return Wait.Seconds(MessageTime);
    }
}
