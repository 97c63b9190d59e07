namespace Undermaw;

// The weapon pattern: three flying weapons out of the magic box, while she hides.
public sealed partial class Boss_Vivid_BossRush
{
    private const int WeaponVolley = 3;
    private const float WeaponVolleyStep = 120;
    private const float WeaponVolleySpread = 50;
    private const float WeaponReleaseGap = 0.5f;
    private const float WeaponLooseMin = 0.1f;
    private const float WeaponLooseMax = 0.2f;
    private const float BeforeHiding = 1.5f;
    private const float HiddenSettle = 0.5f;
    private const float BeforeReturn = 0.25f;
    private const float ReturnBlink = 0.05f;
    private const float AfterReturn = 0.25f;

    /// <summary>The health she may lose while hidden before she comes back anyway.</summary>
    private const float HiddenHealthLoss = 150;

    private static readonly Vector2 CentreWeaponAboveHer = new(0, 2);
    private static readonly Vector2 LeftWeaponAboveHer = new(-1.5f, 1.3f);
    private static readonly Vector2 RightWeaponAboveHer = new(1.5f, 1.3f);

    /// <summary>
    /// Three flying weapons rise from the box and a volley of chest bullets flies; she hides until the weapons are
    /// broken, half a minute has passed or she has lost enough health.
    /// </summary>
    public IEnumerable<Wait> CreateWeaponPattern()
    {
        canMove = false;
        foreach (var weapon in weaponList)
        {
            if (weapon != null && !weapon.IsDie())
                Kill(weapon.GetCreature());
        }
        weaponList.Clear();
        if (Vector2.Distance(Position, Centre) >= AtTheCentre)
            yield return Wait.For(MoveToCenter());
        foreach (var wait in OpenMagicBox())
            yield return wait;

        foreach (var weapon in DrawWeapons())
        {
            weapon.SceneObject.SetParent(SceneObject);
            if (player != null)
                weapon.SetTarget(player);
            weapon.SetPhase2(isPhase2);
        }

        FireChestBullets(WeaponVolley, WeaponVolleyStep, i => WeaponVolleySpread * i - WeaponVolleySpread);
        yield return Wait.Seconds(WeaponReleaseGap);
        foreach (var bullet in chestBullets)
        {
            ReleaseChestBullet(bullet);
            yield return Wait.Seconds(WeaponReleaseGap);
        }
        chestBullets.Clear();
        ClearChestBulletPoints();

        foreach (var weapon in weaponList)
        {
            if (weapon == null)
                continue;
            weapon.SceneObject.SetParent(null);
            weapon.Activate();
            yield return Wait.Seconds(Rng.Range(WeaponLooseMin, WeaponLooseMax));
        }
        yield return Wait.Seconds(BeforeHiding);

        vividShieldArea.OrNull()?.HideOn();
        Tells.Show(blinkFxPrefab, Position);
        ShowShards(hidden: true, shardBlinkFxPrefab);
        SetBodyShown(false);
        curShieldBar.OrNull()?.Hide();
        yield return Wait.Seconds(HiddenSettle);

        var healthWhenHidden = _creature.status.hp;
        for (var hidden = 0f; ; hidden += Clock.Delta)
        {
            if (hidden > createWeaponPatternEndTime || healthWhenHidden - _creature.status.hp >= HiddenHealthLoss)
                break;
            if (weaponList.TrueForAll(weapon => weapon == null || weapon.IsDie()))
                break;
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Seconds(BeforeReturn);
        Tells.Show(blinkEndFxPrefab, Position);
        ShowShards(hidden: false, shardBlinkEndFxPrefab);
        yield return Wait.Seconds(ReturnBlink);
        vividShieldArea.OrNull()?.HideOff();
        SetBodyShown(true);
        curShieldBar.OrNull()?.Show();
        yield return Wait.Seconds(AfterReturn);
        canMove = true;
        isActPattern = false;
    }

    /// <summary>
    /// The centre weapon from one list and a pair from the other, made over her head into <see cref="weaponList"/>:
    /// centre, left, right. The pair are two different ones, unless their list holds only one.
    /// </summary>
    internal List<VividWeapon_BasicAI> DrawWeapons()
    {
        var (centreList, pairList) =
            Rng.Range(0, 2) != 0 ? (melee_WeaponPrefab, range_WeaponPrefab) : (range_WeaponPrefab, melee_WeaponPrefab);
        MakeWeapon(centreList, Rng.Range(0, Math.Max(centreList.Count, 1)), CentreWeaponAboveHer);
        var left = Rng.Range(0, Math.Max(pairList.Count, 1));
        MakeWeapon(pairList, left, LeftWeaponAboveHer);
        var right = left;
        while (pairList.Count > 1 && right == left)
            right = Rng.Range(0, pairList.Count);
        MakeWeapon(pairList, right, RightWeaponAboveHer);
        return weaponList;
    }

    private void MakeWeapon(List<VividWeapon_BasicAI> templates, int index, Vector2 aboveHer)
    {
        if (index < templates.Count && templates[index] != null)
            weaponList.Add(Scene.Spawn(templates[index], Position + aboveHer, rotation: 0));
    }
}
