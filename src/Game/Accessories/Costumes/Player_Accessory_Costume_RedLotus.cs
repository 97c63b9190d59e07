/*
 * Two dictionaries share the foe as key: markedEnemy holds how many marks it bears, markObject the
 * picture that hangs on it. OnHitTarget fills both, RemoveMark empties both, and UpdateMark brings
 * them into line and works out the power anew. It runs after each counted blow and also on a short
 * timer, so that a foe who dies between blows soon stops counting.
 */
namespace Undermaw;

/// <summary>Each blow marks its foe, up to five times; every living mark adds power, up to ten of them.</summary>
public sealed class Player_Accessory_Costume_RedLotus : ReversibleAccessory
{
    private const string MarkParameter = "Mark";
    private const int MostMarksOnOne = 5;
    private const float PowerPerMark = 6;
    private const float MostPower = 60;
    private static readonly Vector2 MarkOffset = new(0, -1);

    public required Animator markPrefab;
    public Timer updateTimer = new(0.2f, resetOnTime: true, activeOnce: false);

    public readonly Dictionary<Creature, int> markedEnemy = [];
    public readonly Dictionary<Creature, Animator> markObject = [];

    [Transient]
    public StatusModule? powerModule,
        hpModule;

    private readonly List<Creature> gone = [];

    public void UpdateMark()
    {
        if (powerModule == null)
            return;
        powerModule.RemoveEffect();
        powerModule.ClearAmplifyEffect();
        // Those to let go are gathered first and removed afterwards, so that neither dictionary
        // changes while it is being walked. The list is reused from call to call.
        gone.Clear();
        // A dictionary key cannot be a true null, so a foe equal to null here is a destroyed one
        // whose reference still serves to remove its entry.
        foreach (var (enemy, mark) in markObject)
            if (enemy == null || enemy.isDie || mark == null)
                gone.Add(enemy!);
        foreach (var (enemy, _) in markedEnemy)
            if (!markObject.ContainsKey(enemy) && !gone.Contains(enemy))
                gone.Add(enemy);
        if (gone.Count > 0)
            Log.Info($"Red lotus lets go of {gone.Count} marks");
        foreach (var enemy in gone)
            RemoveMark(enemy);
        var total = 0;
        foreach (var (enemy, marks) in markedEnemy)
            if (markObject.TryGetValue(enemy, out var mark) && mark != null)
                total += marks;
        // Marks of 5 and 3 on two foes give 8 * 6 = 48; twelve marks would give 72 and are held to
        // 60.
        powerModule.AmplifyEffect(Maths.Clamp(total * PowerPerMark, 0, MostPower));
        powerModule.ApplyEffect();
    }

    public void RemoveMark(Creature key)
    {
        if (markObject.Remove(key, out var mark))
            mark.OrNull()?.SceneObject.Destroy();
        markedEnemy.Remove(key);
    }

    protected override void Attach()
    {
        Wearer.onHitTargetDelegate += OnHitTarget;
        powerModule = Bind(new StatusModule_Power(1));
    }

    // The marks already made stay on their foes, and fade with them.
    protected override void Detach() => Wearer.onHitTargetDelegate -= OnHitTarget;

    protected override void TickWorn()
    {
        if (updateTimer.Update(Clock.Delta))
            UpdateMark();
    }

    private void OnHitTarget(Creature target, Creature.HitData hit)
    {
        if (!target.isRealCreature || target.SceneObject.Tag != Tags.Enemy)
            return;
        if (markedEnemy.TryGetValue(target, out var marks))
        {
            // A sixth blow adds no mark, but still refreshes the power.
            if (marks >= MostMarksOnOne)
            {
                UpdateMark();
                return;
            }
            markedEnemy[target] = marks + 1;
        }
        else
        {
            markedEnemy[target] = 1;
            // The picture is a child of the foe, so it moves along with it.
            var mark = Scene.Spawn(markPrefab, target.Position + MarkOffset, 0, target.SceneObject);
            markObject[target] = mark;
        }
        if (markObject.TryGetValue(target, out var shown) && shown != null)
            shown.SetInt(MarkParameter, markedEnemy[target]);
        UpdateMark();
    }
}
