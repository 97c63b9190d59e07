namespace Undermaw;

/// <summary>A gate that bars an opening during a battle, or until a lever is pulled. It starts open.</summary>
public sealed class PassageStone : Component
{
    public required AudioClip openClip;
    public required AudioClip closeClip;

    private bool opened = true;

    public bool IsOpened() => opened;

    public void Open() => Shift(open: true, "Open");

    public void Close() => Shift(open: false, "Close");

    protected override void Created() => Show("Opened");

    private void Shift(bool open, string animation)
    {
        if (opened == open)
            return;
        opened = open;
        Show(animation);
    }

    private void Show(string animation)
    {
        Require<Animator>().Play(animation);
        Require<Collider>().IsEnabled = !opened;
    }
}
