namespace Undermaw;

/// <summary>
/// The rifle's clip goes out whole: starting a reload throws out the clip with a ring, and with it whatever rounds were
/// left in it.
/// </summary>
public sealed class Weapon_M1Garand : Weapon_AddOn
{
    private const float ClipSeconds = 2;
    private const int LeastSideways = -2;
    private const int MostSideways = 1;
    private const int LeastUpwards = 10;
    private const int MostUpwards = 11;

    /// <summary>The clip that flies out: a body that falls.</summary>
    public SceneObject? clipFxPrefab;

    /// <summary>Where it leaves the rifle.</summary>
    public SceneObject? clipPosition;

    public AudioClip? clipFX;

    /// <summary>Cleared when a reload starts and set when one completes, so that a broken-off reload ejects nothing more.</summary>
    [Transient]
    public bool reloadClip = true;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.onReloadDelegate += OnReload;
        hand.onCompleteReloadDelegate += OnCompleteReload;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.onReloadDelegate -= OnReload;
        hand.onCompleteReloadDelegate -= OnCompleteReload;
    }

    private void OnReload()
    {
        if (!reloadClip)
            return;
        SoundManager.PlayFX(clipFX);
        Eject();
        target.remainingShots = 0;
        reloadClip = false;
    }

    private void OnCompleteReload(bool isRapid) => reloadClip = true;

    private void Eject()
    {
        if (clipFxPrefab == null)
            return;
        var at = (clipPosition.OrNull() ?? SceneObject).Position;
        var clip = Scene.Spawn(clipFxPrefab, at, 0);
        if (clip.Get<RigidBody>() is not { } body)
            return;
        body.AddImpulse(
            new Vector2(Rng.Range(LeastSideways, MostSideways + 1), Rng.Range(LeastUpwards, MostUpwards + 1))
        );
        clip.Destroy(ClipSeconds);
    }
}
