using System.Globalization;

namespace Undermaw;

/// <summary>
/// One of the witch's three trials, carried as a perk: it counts towards its goal and, once the goal is reached and the
/// hero is free to act, gives way to the key of its colour. A second try, after the portal has once opened, asks less.
/// </summary>
public abstract class WitchTrialAccessory : Player_Accessory
{
    private const float KeyNarrationTime = 4;
    private const float SparkPower = 0.5f;

    public AudioClip? getKeyClip;

    /// <summary>The goal has been reached. Not saved: a count restored at its goal finishes at the next step.</summary>
    [Transient]
    public bool isDone;

    // Its object goes at the end of the step; until then it must not give its jewel again.
    private bool isDetached;

    public override bool CanSave => true;

    /// <summary>The goal in force.</summary>
    public int Goal => IsSecondTry ? SecondGoal : FirstGoal;

    protected abstract int FirstGoal { get; }

    protected abstract int SecondGoal { get; }

    /// <summary>The progress, which the save keeps; each trial shows it under a name of its own.</summary>
    protected int Count { get; set; }

    /// <summary>Read from the save on each attach: the gate has opened once, and the goal is the lower one.</summary>
    public bool IsSecondTry { get; set; }

    /// <summary>The key that the trial gives.</summary>
    protected abstract MyItemData? KeyRecord { get; }

    [TextKey]
    protected abstract string DoneNarration { get; }

    public override void SetPlayer(Player player)
    {
        base.SetPlayer(player);
        SetCarried(true);
        Subscribe();
        if (UIManager.Exists)
        {
            var zone = UIManager.Instance.GetAdditionalEffectsZone();
            var icon = MakeIcon(zone.SceneObject);
            if (icon != null)
                zone.SetIcon(player, icon);
        }
        IsSecondTry = SaveManager.GetCurrent().GetValue(WitchHousePortal.EverOpenedKey, false);
    }

    public override void Destroy()
    {
        base.Destroy();
        isDetached = true;
        if (player == null)
            return;
        SetCarried(false);
        Unsubscribe();
        DestroyIcon();
    }

    public override string GetSaveData() => Count.ToString(CultureInfo.InvariantCulture);

    public override bool SetSaveData(string data)
    {
        if (!int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return false;
        Count = count;
        return true;
    }

    /// <summary>Counts one step towards the goal, unless it has been reached.</summary>
    protected void Step()
    {
        if (isDone)
            return;
        Count++;
        isDone = Count >= Goal;
    }

    protected abstract void SetCarried(bool isCarried);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected abstract UI_AdditionalEffectIcon? MakeIcon(SceneObject zone);

    protected abstract void DestroyIcon();

    // A trial finished during a scene or a talk waits until the hero is free again.
    protected override void Tick()
    {
        if (isDetached || player == null || !isDone || !player.CanControl)
            return;
        if (UIManager.Exists)
        {
            UIManager.Instance.sparkle.Spark(SparkPower, 1, 1, 1);
            UIManager.Instance.Narration(I._(DoneNarration), KeyNarrationTime);
        }
        var hero = Party.Leader;
        hero.run.RemovePerk(SceneObject);
        if (KeyRecord is { resourcePrefab: { } template } record)
        {
            var made = Scene.Spawn(template, hero.Position, rotation: 0);
            if (made.Get<Player_Accessory>() is { } key)
            {
                if (key.attributePlayer)
                    made.SetParent(hero.SceneObject);
                key.SetPlayer(hero);
                hero.run.AddPerk(new Player.PerkData(record.id, made));
            }
        }
        SoundManager.PlayFX(getKeyClip, 1);
        Destroy();
    }
}

/// <summary>A trial with its icon among the effects shown, which points back at it.</summary>
public abstract class WitchTrialAccessory<TIcon> : WitchTrialAccessory
    where TIcon : UI_AdditionalEffectIcon
{
    public TIcon? effectPrefab;

    [Transient]
    public TIcon? effectObject;

    /// <summary>Gives the icon its reference to this trial.</summary>
    protected abstract void Show(TIcon icon);

    protected override UI_AdditionalEffectIcon? MakeIcon(SceneObject zone)
    {
        if (effectPrefab == null)
            return null;
        effectObject = Scene.Spawn(effectPrefab, zone);
        Show(effectObject);
        return effectObject;
    }

    protected override void DestroyIcon()
    {
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }
}
