namespace Undermaw;

/// <summary>Walks backwards in style, and slips one blow in every room.</summary>
public sealed class Accessory_MoonWalker : ReversibleAccessory
{
    public AudioClip? activateClip;
    public SceneObject? absoluteDodgeFxPrefab;

    protected override void Attach()
    {
        SoundManager.PlayFX(activateClip);
        if (absoluteDodgeFxPrefab != null)
        {
            var mark = Scene.Spawn(absoluteDodgeFxPrefab, Wearer.CenterPosition, parent: player.SceneObject);
            Wearer.absoluteDodgeObject = mark;
        }
        player.run.moveRoomDelegate += ActivateAbsoluteDodge;
        // Shows or hides the new mark by the dodges that are left.
        Wearer.RemainingAbsoluteDodge = Wearer.RemainingAbsoluteDodge;
    }

    protected override void Shift(int sign)
    {
        Motor.IsMoonWalking = sign > 0;
        Wearer.canUseAbsolusteDodge = sign > 0;
    }

    protected override void Detach()
    {
        Wearer.absoluteDodgeObject.OrNull()?.Destroy();
        Wearer.absoluteDodgeObject = null;
        player.run.moveRoomDelegate -= ActivateAbsoluteDodge;
    }

    public void ActivateAbsoluteDodge(IProceduralDungeon room) => Wearer.RemainingAbsoluteDodge = 1;
}
