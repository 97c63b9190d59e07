/*
 * OnHitTarget appends a mark for each hit by this hand's bullets, and MarkedEnemyAttack spends
 * them from the front, so the order of markList is the order of the shots. Tick moves the marks
 * along with their enemies, drops those whose enemy is dead or gone, and ends a finish begun by
 * StartHighnoon once the list is empty. Whatever removes a mark from the list must also destroy
 * its animator's object, or the mark would stay on screen with nothing to move it. OnActivate and
 * OnInactivate have to be paired, as they add and remove the handlers.
 */
namespace Undermaw;

/// <summary>
/// The revolver's marks on the enemies that its bullets hit, and the finish that spends them: each beat of the finishing
/// clip shoots the oldest mark's enemy for double damage, and when none is left the empty revolver reloads.
/// </summary>
public class Weapon_Highnoon : Weapon_AddOn
{
    /// <summary>One mark under an enemy. An enemy shot three times carries three.</summary>
    public readonly record struct Mark(Creature creature, Animator animator);

    private const string EndFlag = "HighnoonEnd";
    private const string CountTrigger = "Count_";
    private const float ShakeSeconds = 0.05f;
    private const float ShakePower = 0.2f;
    private static readonly Vector2 MarkOffset = new(0, -1);

    public Animator? weaponSpriteAnimator;
    public SceneObject? markedEnemyHitFxPrefab;
    public Animator? markPrefab;
    public int markedEnemyLimit = 4;
    public float highnoonDamage = 2;

    [Transient]
    public List<Mark> markList = [];

    /// <summary>The finish is running.</summary>
    [Transient]
    public bool onHighnoon;

    public int MarkedEnemyCount => markList.Count;

    public virtual bool HasMarks => markList.Count > 0;

    /// <summary>
    /// Only the flag is set here; a finish started with no marks is ended by the next Tick.
    /// </summary>
    public virtual void StartHighnoon() => onHighnoon = true;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (hand.owner != null)
        {
            hand.owner.onHitTargetDelegate += OnHitTarget;
            hand.owner.onKillTargetDelegate += OnKillTarget;
        }
        // A stun cuts the finishing clip short, which would leave the revolver refusing every attack.
        hand.onStun += EndFinish;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner != null)
        {
            hand.owner.onHitTargetDelegate -= OnHitTarget;
            hand.owner.onKillTargetDelegate -= OnKillTarget;
        }
        hand.onStun -= EndFinish;
        // Putting the weapon away loses all marks and cancels a running finish, so neither is
        // waiting when it is drawn again.
        EndFinish();
    }

    public void ClearMark()
    {
        foreach (var mark in markList)
            mark.animator.OrNull()?.SceneObject.Destroy();
        markList.Clear();
    }

    /// <summary>One beat of the finish: the oldest mark whose enemy is still there is shot and spent.</summary>
    public void MarkedEnemyAttack()
    {
        while (markList.Count > 0)
        {
            var mark = markList[0];
            // The mark leaves the list before the strike, because a kill may come back through
            // OnKillTarget, which edits the same list.
            markList.RemoveAt(0);
            mark.animator.OrNull()?.SceneObject.Destroy();
            // A mark whose enemy is gone does not use up the beat; the loop goes on to the next
            // one.
            if (mark.creature.OrNull() is not { } enemy)
                continue;
            Strike(enemy);
            return;
        }
    }

    protected override void Tick()
    {
        // Walking backwards lets RemoveAt drop an entry without skipping the one that slides into
        // its place.
        for (var i = markList.Count - 1; i >= 0; i--)
        {
            var mark = markList[i];
            if (mark.creature.OrNull() is not { isDie: false } enemy)
            {
                mark.animator.OrNull()?.SceneObject.Destroy();
                markList.RemoveAt(i);
                continue;
            }
            mark.animator.OrNull()?.SceneObject.Position = enemy.Position + MarkOffset;
            // The count is taken again on every tick, so all the marks on one enemy show the same
            // number, and it follows marks that are added or spent.
            var count = MarksOn(enemy);
            if (count > 1)
                mark.animator.OrNull()?.SetTrigger(CountName(count));
        }
        if (!onHighnoon)
            return;
        // The end flag is held false while marks remain and turns true on the tick that finds the
        // list empty.
        weaponSpriteAnimator.OrNull()?.SetBool(EndFlag, markList.Count == 0);
        if (markList.Count > 0)
            return;
        onHighnoon = false;
        // The reload needs a weapon that has a magazine and has emptied it; with one shot left,
        // the finish ends without a reload.
        if (target.GetMaxShots() >= 1 && target.remainingShots == 0)
            target.Reload(false);
    }

    private void Strike(Creature enemy)
    {
        var owner = target.owner;
        if (markedEnemyHitFxPrefab != null)
        {
            var fx = Scene.Spawn(markedEnemyHitFxPrefab, enemy.CenterPosition);
            // The effect is turned to point from the owner toward the enemy; without an owner the
            // difference is a zero vector.
            fx.Rotation = Utility2D.GetAngleFromVector(fx.Position - (owner.OrNull()?.Position ?? fx.Position));
        }
        var damage = target.GetDamage(owner, target) * highnoonDamage;
        // The type NONE keeps this hit from laying a new mark, since OnHitTarget takes only
        // FROM_WEAPON hits; otherwise the finish would feed itself.
        enemy.Hit(owner, damage, hitterName: "", fromType: Creature.HitData.AttackFromType.NONE);
        GameCamera.Shake(ShakeSeconds, ShakePower);
    }

    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        // The delegate belongs to the owner and reports hits from other sources too, so the bullet
        // must exist and be tied to this very hand.
        var isOurShot =
            hit.bulletObject.OrNull() is { } shot
            && hit.attackFromType == Creature.HitData.AttackFromType.FROM_WEAPON
            && shot.connectedHand == target;
        if (!isOurShot || markPrefab == null)
            return;
        var animator = Scene.Spawn(markPrefab, struck.Position + MarkOffset, 0);
        markList.Add(new Mark(struck, animator));
        // The limit counts marks, not enemies: with a limit of 4, the fifth mark pushes out the
        // oldest, whichever enemy it was on.
        if (markList.Count > markedEnemyLimit)
        {
            markList[0].animator.OrNull()?.SceneObject.Destroy();
            markList.RemoveAt(0);
        }
        // The mark just added is left out, so an enemy that now carries three gives 2.
        var earlier = MarksOn(struck) - 1;
        if (earlier > 1)
            animator.SetTrigger(CountName(earlier));
    }

    private void OnKillTarget(Creature killed)
    {
        for (var i = markList.Count - 1; i >= 0; i--)
        {
            // Only marks on other enemies that still exist are kept; those on the killed one go,
            // and so do those whose enemy is already gone.
            if (markList[i].creature.OrNull() is { } enemy && enemy != killed)
                continue;
            markList[i].animator.OrNull()?.SceneObject.Destroy();
            markList.RemoveAt(i);
        }
    }

    /// <summary>
    /// Shared by a stun and by inactivation: it ends the finish at once, without the strikes still
    /// owed and without the reload that Tick would give.
    /// </summary>
    private void EndFinish()
    {
        ClearMark();
        onHighnoon = false;
        weaponSpriteAnimator.OrNull()?.SetBool(EndFlag, true);
    }

    private int MarksOn(Creature enemy)
    {
        var count = 0;
        foreach (var mark in markList)
            if (mark.creature.OrNull() == enemy)
                count++;
        return count;
    }

    // The mark's clips for two, three and four marks on one enemy.
    private static string CountName(int count) =>
        count switch
        {
            2 => "Count_2",
            3 => "Count_3",
            4 => "Count_4",
            _ => CountTrigger + count,
        };
}
