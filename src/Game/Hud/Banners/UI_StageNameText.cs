namespace Undermaw;

/// <summary>The banner that names a floor as it is entered.</summary>
public sealed class UI_StageNameText : Component
{
    public required Animator _animator;
    public required LocalizedText stageNameText;

    private const string RestState = "Rest";

    private bool isWaitingForLight;

    /// <summary>A floor is named while the screen is still dark; the banner waits for it to clear, off the loading words.</summary>
    public void SetStageName(string key)
    {
        stageNameText.SetKey(key);
        if (ScreenFader.IsFading)
            isWaitingForLight = true;
        else
            _animator.SetTrigger("Play");
    }

    /// <summary>Takes the name off the screen at once, for a letterbox that opens over it says something else.</summary>
    public void Withdraw()
    {
        isWaitingForLight = false;
        _animator.ResetTrigger("Play");
        _animator.Play(RestState);
        Require<UiGroup>().alpha = 0;
    }

    protected override void Tick()
    {
        if (!isWaitingForLight || ScreenFader.IsFading)
            return;
        isWaitingForLight = false;
        _animator.SetTrigger("Play");
    }
}
