namespace Undermaw;

/// <summary>
/// Keeps every anchor its weapon throws, stuck wherever it lands; a finished reload hauls them all back at once, and
/// each haul strikes every enemy along its line.
/// </summary>
public sealed class Weapon_Mondria : Weapon_AddOn, IScatterBulletSynergy
{
    private const int MostKept = 18;
    private const int MostKeptScattered = 54;
    private const float BandWidth = 0.75f;
    private const float HaulDamageFactor = 2;

    // A rapid reload hauls half as hard again.
    private const float RapidHaulFactor = 1.5f;

    private const float ShakeSeconds = 0.05f;
    private const float ShakePower = 0.06f;

    /// <summary>Anchors thrown and not yet hauled back, oldest first.</summary>
    [Transient]
    public List<Bullet> bulletList = [];

    /// <summary>The line of a haul, for a plain and for a rapid reload.</summary>
    public Chain? chainPrefab;
    public Chain? chainPrefabRapid;

    /// <summary>Set while the scattering charm splits this weapon's bullets.</summary>
    [Transient]
    public bool synergyActivated;

    private readonly List<Collider> found = [];

    private readonly List<Creature> struck = [];

    public int Limit => synergyActivated ? MostKeptScattered : MostKept;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.checkBulletDelegate += Keep;
        hand.onCompleteReloadDelegate += Haul;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.checkBulletDelegate -= Keep;
        hand.onCompleteReloadDelegate -= Haul;
        foreach (var bullet in bulletList)
            bullet.OrNull()?.SceneObject.Destroy();
        bulletList.Clear();
    }

    public void ScatterBulletActivated(Accessory_ScatterBullet scatter) => synergyActivated = true;

    public void ScatterBulletInactivated(Accessory_ScatterBullet scatter) => synergyActivated = false;

    private void Keep(Bullet bullet)
    {
        bulletList.Add(bullet);
        var over = bulletList.Count - Limit;
        for (var index = over - 1; index >= 0; index--)
            bulletList[index].OrNull()?.SceneObject.Destroy();
        if (over > 0)
            bulletList.RemoveRange(0, over);
        if (target.owner != null && bullet is Bullet_Mondria anchor)
            anchor.originalOwner = target.owner;
    }

    private void Haul(bool isRapid)
    {
        GameCamera.Shake(ShakeSeconds, ShakePower);
        var from = target.Position;
        while (bulletList.Count > 0)
        {
            if (bulletList[0].OrNull() is { } anchor && !anchor.HasEnded)
                HaulIn(anchor, from, isRapid);
            bulletList.RemoveAt(0);
        }
    }

    private void HaulIn(Bullet anchor, Vector2 from, bool isRapid)
    {
        var to = anchor.Position;
        var line = isRapid ? chainPrefabRapid : chainPrefab;
        if (line != null)
        {
            var chain = Scene.Spawn(line, from, 0);
            chain.workWithPosition = true;
            (chain.lhsPosition, chain.rhsPosition) = (from, to);
            chain.SetPosition();
        }
        var damage = HaulDamageFactor * anchor.damage * (isRapid ? RapidHaulFactor : 1);
        var length = Vector2.Distance(from, to);
        var angle = Utility2D.GetAngleFromVector(to - from);
        // The hand's own foes: in a foe's hands, a haul must not strike its friends.
        var band = new Vector2(BandWidth, length);
        Physics.OverlapCapsule((from + to) / 2, band, angle, target.targetEnemyLayerMask, found);
        struck.Clear();
        foreach (var collider in found)
        {
            if (collider.Get<Creature>() is { } creature)
                struck.Add(creature);
        }
        foreach (var creature in struck)
            creature.Hit(
                target.owner,
                damage,
                default,
                creature.Position,
                "",
                ForceMode.Force,
                Creature.HitType.BULLET
            );
        struck.Clear();
        anchor.RequestDestroyBullet();
    }
}
