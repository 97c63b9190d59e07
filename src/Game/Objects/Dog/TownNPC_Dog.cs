namespace Undermaw;

/// <summary>The town's dog, which a second player takes for a run with a pad, and which waits at its house after.</summary>
public sealed class TownNPC_Dog : DogNpc
{
    public const string PadLogPrefix = "JoyStick GUID : ";

    public SpriteRenderer? spriteRenderer;

    protected override bool ResetsSkill => true;

    protected override bool CanFollow => spriteRenderer != null;

    protected override void TakeThePad(Pad pad)
    {
        Log.Info(PadLogPrefix + pad.Model);
        base.TakeThePad(pad);
    }

    // It stays until the sound has started, and then goes.
    protected override void AfterAdoption() => SceneObject.SetActive(false);
}
