namespace Undermaw.Tests;

/// <summary>An arena with a fighter on the hero's side, who can be handed any weapon.</summary>
public abstract class Armoury : Arena
{
    private const float DeepHealth = 100_000;

    protected Armoury()
    {
        Fighter = Spawn();
        Fighter.SceneObject.Tag = Tags.Player;
        Fighter.SceneObject.Layer = GameLayers.Player;
    }

    protected Creature Fighter { get; }

    /// <summary>
    /// A target with health enough to count every blow of a long volley: the arena's own falls at 100, and a weapon
    /// that dealt more would seem to deal only that.
    /// </summary>
    protected static new Creature Spawn(float x = 0, float y = 0)
    {
        var target = Arena.Spawn(x, y);
        target.status.hp = target.status.maxHP = DeepHealth;
        return target;
    }

    protected static float Wound(Creature creature) => creature.status.maxHP - creature.status.hp;

    /// <summary>Arms the fighter, aiming right. Each game loads its records anew, so a test may change them.</summary>
    protected Character_Hand Wield(string weapon, Action<MyWeaponData>? change = null)
    {
        var record = Resources.Load<MyWeaponData>($"Items/Weapons/{weapon}");
        change?.Invoke(record);
        return Wield(record);
    }

    protected Character_Hand Wield(MyWeaponData record)
    {
        var hand = Scene.Spawn(record.resourcePrefab!, Fighter.SceneObject).Require<Character_Hand>();
        hand.owner = Fighter;
        hand.Initialize(record, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: false, isMainWeapon: true);
        hand.Activate(false);
        hand.SetAngle(-90);
        return hand;
    }

    protected static void Tap(Character_Hand hand)
    {
        hand.OnStart();
        hand.OnStop();
        Step();
    }

    /// <summary>Fires a bullet to the right, from the fighter's chest.</summary>
    protected Bullet Shoot(string template = "Bullets/HeroBullet", float speed = 10)
    {
        var bullet = Scene.Spawn(Resources.Load<Bullet>(template), new Vector2(0, 0.6f));
        bullet.SideWithHero(Fighter);
        bullet.SetAngle(-90);
        bullet.speed = speed;
        return bullet;
    }
}
