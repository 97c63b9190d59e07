namespace Undermaw.Engine;

/// <summary>Gives the widget on its object a sound for being reached and a sound for being used.</summary>
public sealed class WidgetSounds : Component, ISelectHandler, IPointerEnterHandler
{
    private static readonly PerGame<AudioSource> SharedSource = new(CreateSource);
    private static readonly PerGame<long?> FrameOfLastReach = new();

    public AudioClip? reached;
    public AudioClip? used;

    /// <summary>Plays for every widget, so that a click outlasts the panel it closes. Its volume is theirs.</summary>
    public static AudioSource Source => SharedSource.Value;

    public void OnSelect() => PlayReached();

    public void OnDeselect() { }

    public void OnPointerEnter(PointerEvent pointer) => PlayReached();

    protected override void Enabled() => EventSystem.WidgetUsed.Add(PlayUsed);

    protected override void Disabled() => EventSystem.WidgetUsed.Remove(PlayUsed);

    private void PlayUsed(Selectable widget)
    {
        if (widget.SceneObject == SceneObject)
            Source.PlayOneShot(used);
    }

    private void PlayReached()
    {
        var widget = SceneObject.Get<Selectable>();
        if (widget == null || !widget.IsInteractable || widget.IsPressed || FrameOfLastReach.Value == Clock.Frame)
            return;
        FrameOfLastReach.Value = Clock.Frame;
        Source.PlayOneShot(reached);
    }

    private static AudioSource CreateSource()
    {
        var owner = new SceneObject(nameof(WidgetSounds));
        owner.KeepAcrossScenes();
        return owner.Add<AudioSource>();
    }
}
