namespace Undermaw;

/// <summary>Makes the power stat count for more, and shows it with swords that hang about the hero.</summary>
public sealed class Accessory_BoostPower : ReversibleAccessory
{
    // What the tooltip says when there is no game to ask, as on the title.
    private const float ShownWithoutGame = 20;

    /// <summary>Where the swords hang: children of its own that are only ever looked at.</summary>
    public SpriteRenderer[] swordPositions = [];
    public required Hellsword swordPrefab;

    [Transient]
    public Hellsword[]? swordObjects;

    public override string ToString() =>
        Describe(
            (
                ":boost:",
                GameManager.Exists
                    ? MathF.Round(GameManager.Instance.powerBoostRatio * 100, MidpointRounding.ToEven)
                    : ShownWithoutGame
            )
        );

    protected override void Attach()
    {
        swordObjects = new Hellsword[swordPositions.Length];
        for (var i = 0; i < swordPositions.Length; i++)
        {
            var sword = Scene.Spawn(swordPrefab, Position);
            sword.Initialize(swordPositions[i]);
            sword.SceneObject.KeepAcrossScenes();
            swordObjects[i] = sword;
        }
    }

    protected override void Detach()
    {
        foreach (var sword in swordObjects ?? [])
            sword.OrNull()?.SceneObject.Destroy();
        swordObjects = null;
    }

    protected override void Shift(int sign) => Wearer.boostPower += sign;

    protected override void LateTick()
    {
        if (IsAttached && player != null)
            SceneObject.Position = player.Position + attributeLocalPosition;
    }
}
