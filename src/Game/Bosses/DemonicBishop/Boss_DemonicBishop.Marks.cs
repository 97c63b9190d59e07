/*
 * Turns damage into curse marks and carries out what happens when four have gathered. OnHit_Affter
 * compares his health with markCheckHp and calls mark_Create; the minions' deaths come back
 * through die_markDestroy and remove marks; the fourth mark starts the MarkActivate coroutine.
 * UpdateMarks and UpdateMarkClock do the work over time: they place the marks, call the mark
 * minion and end the delay between two marks. The marks list is the state that everything here
 * shares, and its count decides the icon, the narration and the activation. While isMarkActivated
 * is set, mark_Destroy leaves that list alone.
 */
namespace Undermaw;

// From his second life on, what he loses piles up as curse marks: one for each sixteenth of his health below a moving
// reference. A mark minion keeps coming while any stand, and any minion's death lifts the oldest. Four marks go off:
// in his second life they heal him by half, in his third they sit on the hero and kill.
public sealed partial class Boss_DemonicBishop
{
    private const int MarksToActivate = 4;
    private const float MarkShare = 0.0625f;
    private const float MarkClockSpeed = 2;
    private const string MarkTimeFloat = "Time";
    private const string KillTrigger = "Kill";
    private const string HealTrigger = "Heal";
    /// <summary>
    /// Long enough that time does not matter: the icon goes when DestroyCurseIcon removes it.
    /// </summary>
    private const float IconTime = 99999;
    private const float MarkNarrationTime = 4;
    private const float ActivationNarrationTime = 5;
    private const float MarkFirstAngle = 45;
    private const float MarkAngleStep = 90;
    private static readonly Vector2 MarkLift = new(0, 0.5f);
    private const float ActivationPause = 2;
    private const float LiftPause = 2.5f;
    private const float KillPause = 1.65f;
    private const float HealPause = 0.1f;
    private const float CursedBlow = 20000;
    private const int HealSoulsAtLeast = 8;
    private const int HealSoulsBelow = 15;
    private const float HealBobTime = 0.5f;
    private const float HealBobPower = 0.7f;
    private const float HealGather = 1.5f;
    private const float HealShare = 0.5f;

    public Animator? markPrefab;
    public DemonicBishop_MinionMark? minionMarkPrefab;
    public float markRadius = 2;

    [Transient]
    public List<Animator> marks = [];

    /// <summary>
    /// The second life's marks once more, in the same order as in marks. Whatever removes the
    /// oldest from one list has to remove it from the other.
    /// </summary>
    [Transient]
    public List<Animator> marks_Heal = [];

    [Transient]
    public bool isMarkActivated;

    [TextKey]
    public string curse_NameKey = "";

    [TextKey]
    public string curse_Heal_NarrationKey = "";

    [TextKey]
    public string curse_Death_NarrationKey = "";

    /// <summary>What the curse icon says for one to four marks.</summary>
    public string[] curse_DescriptionKeys = [];

    /// <summary>The curse icon for one to four marks.</summary>
    public Sprite[] curse_Icons = [];

    [TextKey]
    public string heal_NarrationKey = "";

    [TextKey]
    public string death_NarrationKey = "";

    public float markDelayTime = 0.5f;

    [Transient]
    public float markDelayTimer;

    /// <summary>
    /// Set with each new mark and cleared by UpdateMarkClock after markDelayTime; while it is set,
    /// hits make no mark.
    /// </summary>
    [Transient]
    public bool markDelay;

    /// <summary>
    /// The health from which the next sixteenth is measured. It moves down to his current health
    /// whenever a hit passes the threshold, and MarkActivate sets it anew after a heal.
    /// </summary>
    [Transient]
    public float markCheckHp;

    [Transient]
    public float markTimer;

    public Timer markMinionSummonTimer = new(1.5f);

    [Transient]
    public UI_ConditionIcon? mark_icon;

    public bool HasMark => marks.Count >= 1;
    public bool IsMarkActivated => isMarkActivated;
    public float MarkTimer => markTimer;

    /// <summary>Where the third life's marks sit: on the hero, or on the dog once the hero is down.</summary>
    private SceneObject? MarkAnchor =>
        Party.Hero.OrNull() is not { } hero ? null
        : hero._creature.isDie && Party.Dog.OrNull() is { } dog ? dog.SceneObject
        : hero.SceneObject;

    /// <summary>After every hit that he lives through: a mark for each sixteenth below the reference, one a hit.</summary>
    public void OnHit_Affter(Creature? hitter, Creature.HitData data)
    {
        // No marks in the first life, nor while he is healing himself back.
        if (onRecoveryHp || CurrentPhase == 1)
            return;
        // With 1600 health at most and a reference of 1600 the threshold is 1500: a hit that
        // leaves 1500 does nothing, one that leaves 1499 counts. Smaller hits leave the reference
        // where it is, so they add up.
        var status = _creature.status;
        if (status.hp <= 0 || status.hp >= markCheckHp - status.GetMAXHP() * MarkShare)
            return;
        // The reference drops to his present health and not by one sixteenth, so a blow worth
        // several sixteenths gives a single mark. It moves before the delay is tested, so a loss
        // that passes the threshold during the delay is used up without a mark.
        markCheckHp = status.hp;
        if (markDelay)
            return;
        mark_Create();
        markDelay = true;
    }

    /// <summary>
    /// Adds one mark. In the third life it becomes a child of the anchor and the icon is renewed;
    /// otherwise it stands at the bishop's place in the arena and also goes into marks_Heal.
    /// </summary>
    public void mark_Create()
    {
        if (markPrefab != null)
        {
            var mark = Scene.Spawn(markPrefab, Vector2.Zero, rotation: 0);
            mark.SceneObject.LocalPosition = new Vector2(0, markRadius);
            marks.Add(mark);
            // The old icon has to go first, because ShowCurseIcon overwrites the only reference to
            // it.
            DestroyCurseIcon();
            string narration;
            if (CurrentPhase == 3)
            {
                mark.SceneObject.SetParent(MarkAnchor);
                mark.SceneObject.LocalPosition = Vector2.Zero;
                Feedback.Flash(0.5f, Color.Red);
                ShowCurseIcon();
                narration = curse_Death_NarrationKey;
            }
            else
            {
                mark.SceneObject.Position = PointOf(_enviroment.OrNull()?.bishopPos_T);
                marks_Heal.Add(mark);
                narration = curse_Heal_NarrationKey;
            }
            BossEvents.Announce(this, $"{I._(narration)} ({marks.Count}/{MarksToActivate})", MarkNarrationTime);
        }
        // Tests for exactly four, so the fourth mark starts the activation and a count beyond that
        // would not start a second one.
        if (marks.Count == MarksToActivate)
            Run(MarkActivate());
    }

    /// <summary>
    /// Has the signature of dieDelegate; GiveMark attaches it to the minions that the patterns
    /// call.
    /// </summary>
    public void die_markDestroy(Creature? hitter, string hitterName) => mark_Destroy();

    public void mark_Destroy()
    {
        // Once the marks go off they can no longer be lifted. MarkActivate blows up the minions
        // itself, and their deaths would otherwise take away the marks it is about to use.
        if (isMarkActivated || marks.Count == 0)
            return;
        // Index 0 is the oldest. The others move down by one, and as UpdateMarks places them by
        // index, each takes its neighbour's spot.
        marks[0].OrNull()?.SceneObject.Destroy();
        marks.RemoveAt(0);
        if (CurrentPhase == 3)
        {
            // Picture and text depend on the count, so the icon is built anew, and with no marks
            // left it stays away.
            DestroyCurseIcon();
            if (marks.Count > 0)
                ShowCurseIcon();
        }
        else if (marks_Heal.Count > 0)
            marks_Heal.RemoveAt(0);
    }

    public IEnumerable<Wait> MarkActivate()
    {
        // Read once, so that the whole sequence keeps to one outcome across its waits.
        var cursed = CurrentPhase == 3;
        // Must come before BlowUpMinions, whose victims report to mark_Destroy.
        isMarkActivated = true;
        StopAllPattern();
        isReadyForBattle = false;
        // Holds until the end of the coroutine, where invincibility, readiness and the activation
        // flag are all set back. If the coroutine is stopped halfway, whoever stops it has to do
        // that.
        _creature.MakeInvincible(true);
        BlowUpMinions(explosionFXPrefab);
        Feedback.Flash(1, cursed ? Color.Red : Color.White);
        yield return Wait.Seconds(ActivationPause);

        BossEvents.Announce(this, I._(cursed ? death_NarrationKey : heal_NarrationKey), ActivationNarrationTime);
        var hero = Party.Hero;
        // The hero is lifted and loses control until just before the blow falls; the same variable
        // is used to let him go again.
        if (cursed && hero != null)
        {
            hero._characterController2D.BeginFlyMode();
            hero.canControl = false;
            Feedback.Flash(0.5f, Color.Red);
        }
        yield return Wait.Seconds(LiftPause);

        DestroyCurseIcon();
        foreach (var mark in marks)
            mark.OrNull()?.SetTrigger(cursed ? KillTrigger : HealTrigger);
        if (cursed)
        {
            yield return Wait.Seconds(KillPause);
            if (hero != null)
            {
                hero._characterController2D.EndFlyMode();
                hero.canControl = true;
            }
            player.OrNull()?.ApplyDamage(_creature, CursedBlow, Color.Red);
            // Empties the list so that UpdateMarks no longer moves the marks or calls minions for
            // them, and the next count starts from zero.
            marks.Clear();
            yield return Wait.Seconds(1);
        }
        else
        {
            yield return Wait.Seconds(HealPause);
            foreach (var mark in marks)
            {
                if (mark == null)
                    continue;
                // The direction from the mark to him, handed to each of its 8 to 14 souls, which
                // also get him as their target.
                var angle = Utility2D.GetAngle(mark.SceneObject.Position, Position);
                for (var n = Rng.Range(HealSoulsAtLeast, HealSoulsBelow); n > 0 && recoverySoulPrefab != null; n--)
                {
                    var soul = Scene.Spawn(recoverySoulPrefab, mark.SceneObject.Position, rotation: 0);
                    soul.target = SceneObject;
                    soul.HealFX(angle);
                }
            }
            GameCamera.Shake(HealBobTime, HealBobPower);
            yield return Wait.Seconds(HealGather);
            Feedback.Flash();
            marks_Heal.Clear();
            _creature.Heal(_creature.status.GetMAXHP() * HealShare);
            // The reference becomes half of his maximum, whatever the heal brought him to. With
            // 1600 at most that is 800, so the next mark comes once a hit leaves him below 700.
            markCheckHp = _creature.status.GetMAXHP() * HealShare;
            marks.Clear();
            yield return Wait.Seconds(1);
        }
        _creature.MakeInvincible(false);
        isReadyForBattle = true;
        isMarkActivated = false;
    }

    /// <summary>
    /// markTimer climbs from 0 to 1 in half a second and starts over. UpdateMarks passes the one
    /// value to every mark, so their animations stay in step.
    /// </summary>
    private void UpdateMarkClock()
    {
        markTimer += MarkClockSpeed * Clock.Delta;
        if (markTimer > 1)
            markTimer = 0;
        if (!markDelay)
            return;
        markDelayTimer += Clock.Delta;
        if (markDelayTimer < markDelayTime)
            return;
        markDelayTimer = 0;
        markDelay = false;
    }

    /// <summary>The marks circle their anchor, and a mark minion comes every second and a half while any stand.</summary>
    private void UpdateMarks()
    {
        if (marks.Count == 0)
            return;
        if (IsPartyGone)
        {
            foreach (var mark in marks)
                mark.OrNull()?.SceneObject.Destroy();
            marks.Clear();
            return;
        }
        for (var k = 0; k < marks.Count; k++)
        {
            var mark = marks[k];
            if (mark == null)
                continue;
            mark.SetFloat(MarkTimeFloat, markTimer);
            // The angle depends on the index alone: 45, -45, -135 and -225 degrees for the four
            // marks, with rotations of 0, -90, -180 and -270 to match.
            var d = Utility2D.GetVectorFromAngle(MarkFirstAngle - MarkAngleStep * k);
            var marked = mark.SceneObject;
            if (CurrentPhase == 3 && MarkAnchor.OrNull() is { } anchor)
            {
                // The anchor changes from the hero to the dog when the hero dies, so the parent is
                // checked on each update.
                if (marked.Parent != anchor)
                    marked.SetParent(anchor);
                marked.Position = anchor.Position + MarkLift + d * markRadius;
                // A child is mirrored along with its parent. Taking over the player's facing
                // cancels this where the anchor faces the same way: -1 × -1 = 1.
                var facing = player != null ? player.SceneObject.WorldScale.X : 1;
                marked.LocalScale = new Vector2(facing, 1);
            }
            else
                marked.Position = PointOf(_enviroment.OrNull()?.bishopPos_T) + MarkLift + d * markRadius;
            marked.Rotation = -MarkAngleStep * k;
        }
        // Reached only while marks stand and the party lives, so the timer rests otherwise.
        if (markMinionSummonTimer.Update(Clock.Delta))
            SummonMinion(MarkMinionNum);
    }

    /// <summary>
    /// True when the hero is dead and the dog is dead or missing. With no hero at all it is false.
    /// </summary>
    private static bool IsPartyGone =>
        Party.Hero.OrNull() is { _creature.isDie: true } && Party.Dog.OrNull() is not { _creature.isDie: false };

    /// <summary>The phase change and the final death take every mark and the icon away.</summary>
    private void ClearMarks()
    {
        foreach (var mark in marks)
            mark.OrNull()?.SceneObject.Destroy();
        marks.Clear();
        marks_Heal.Clear();
        DestroyCurseIcon();
    }

    private void ShowCurseIcon()
    {
        var n = marks.Count;
        // The arrays are indexed by count minus one; if either is too short for the count, no icon
        // is shown.
        if (!UIManager.Exists || n < 1 || n > curse_Icons.Length || n > curse_DescriptionKeys.Length)
            return;
        mark_icon = UIManager.Instance.conditionZone.AddCondition(
            curse_Icons[n - 1],
            I._(curse_NameKey),
            I._(curse_DescriptionKeys[n - 1]),
            IconTime
        );
    }

    private void DestroyCurseIcon()
    {
        mark_icon.OrNull()?.SceneObject.Destroy();
        mark_icon = null;
    }
}
