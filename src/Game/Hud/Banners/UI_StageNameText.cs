namespace Undermaw;

/// <summary>The banner that names a floor as it is entered.</summary>
public sealed class UI_StageNameText : Component
{
    public required Animator _animator;
    public required LocalizedText stageNameText;

    public void SetStageName(string key)
    {
        stageNameText.SetKey(key);
        _animator.SetTrigger("Play");
    }
}
