namespace Undermaw;

/// <summary>The cards that explain the game, each known by a number. They are shown one at a time, in the order asked for.</summary>
public sealed class UI_TutorialMessage : Component
{
    public required Dictionary<int, UI_TutorialMessageElement> messages;

    private readonly Queue<int> openQueue = [];

    public bool IsOpened() => SceneObject.IsActiveSelf;

    public void Open(int index)
    {
        openQueue.Enqueue(index);
        if (!IsOpened())
            ShowNext();
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        ShowNext();
    }

    private void ShowNext()
    {
        if (!openQueue.TryDequeue(out var index))
            return;
        var message = messages[index];
        SceneObject.SetActive(true);
        message.OpenPanel();
    }
}
