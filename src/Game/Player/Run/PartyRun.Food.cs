namespace Undermaw;

public sealed partial class PartyRun
{
    /// <summary>How far over his fill the hero can be and still count as merely overfed.</summary>
    public const int MildOvereating = 10;

    private const int DishesForGourmetCostume = 13;
    private const ulong GourmetCostume = 9;
    private const float FloorHungerDelay = 1;
    private const float FloorHungerFlash = 0.2f;

    public int satiety;
    public int satiety_MoveBonus;
    public int satiety_ClearBonus;
    public int satiety_FloorMoveBonus;

    /// <summary>The fraction by which every dish is less filling.</summary>
    public float satietyDiscount;

    public int foodEatCountInTheDungeon;
    public Action<MyFood>? onEatFood;

    public readonly List<MyFood> ateFoods = [];
    public readonly List<BuildBuff> buffs = [];

    /// <summary>The dishes that the restaurant has offered in this run, and will not offer again.</summary>
    public readonly List<MyFoodData> foodAlreadyViewed = [];

    private StatusModule[] overeatingStatusModules = [];
    private StatusModule[] veryOvereatingStatusModules = [];
    private UI_AdditionalEffectIcon? overeatingUIObject;

    /// <summary>0 for a normal belly, 1 for overfed, 2 for very overfed.</summary>
    public int OvereatingState { get; private set; }

    private StatusModule[] OvereatingPenalties =>
        OvereatingState switch
        {
            0 => [],
            1 => overeatingStatusModules,
            _ => veryOvereatingStatusModules,
        };

    public void AddSatiety(int s)
    {
        satiety = Math.Max(0, satiety + s);
        UpdateOvereating();
    }

    public void UseSatiety(int s) => AddSatiety(-s);

    /// <summary>How filling a dish is for this hero.</summary>
    public int SatietyFrom(MyFood food)
    {
        var full = food.GetSatiety();
        return full > 0 && satietyDiscount > 0 ? Math.Max(0, full - Maths.RoundToInt(satietyDiscount * full)) : full;
    }

    /// <summary>Call this after writing <see cref="satiety"/> or <see cref="maxSatiety"/>.</summary>
    public void UpdateOvereating()
    {
        var (stage, icon) = (satiety - Hero.maxSatiety) switch
        {
            <= 0 => (0, null),
            <= MildOvereating => (1, Hero.overeatingUIPrefab),
            _ => (2, Hero.veryOvereatingUIPrefab),
        };
        if (stage == OvereatingState)
            return;
        foreach (var penalty in OvereatingPenalties)
            penalty.RemoveEffect();
        OvereatingState = stage;
        foreach (var penalty in OvereatingPenalties)
            penalty.ApplyEffect();
        ShowOvereatingIcon(icon);
    }

    /// <returns>False for a dish that cannot be eaten twice and is still at work.</returns>
    public bool BuffCheck(MyFood food)
    {
        var dish = food.BaseData;
        if (!dish.cannotEatMoreTwo || !buffs.Any(buff => buff != null && buff.data.BaseData.id == dish.id))
            return true;
        Log.Info("A dish that cannot be eaten twice at once is refused");
        return false;
    }

    /// <param name="restore">The dish comes from a saved run, and is not announced again.</param>
    public void AddBuff(MyFood food, bool restore)
    {
        if (!restore)
            onEatFood?.Invoke(food);
        ateFoods.Add(food);
        if (UIManager.Exists)
            UIManager.Instance.statusPanel.AddFoodIcon(food);
        var buff = new SceneObject("Dish", Hero.foodContainer).Add<BuildBuff>();
        buff.Initialize(food, Hero);
        buff.Activate();
        buffs.Add(buff);
        MyFoodManager.Instance.Eat(food.BaseData.id);
        CountDish();
    }

    public void ActivateBuffEffectIcon() => buffs.ForEach(buff => buff.ActivateEffectIcon());

    public void InactivateBuffEffectIcon() => buffs.ForEach(buff => buff.InactivateEffectIcon());

    /// <summary>Takes the toll of the stairs a moment after they are climbed, when the player can see it.</summary>
    public void RequestDecreaseSatietyOnMoveFloor(int s) =>
        Hero.After(
            FloorHungerDelay,
            () =>
            {
                UseSatiety(s);
                Feedback.Flash(FloorHungerFlash);
                WorldUIManager.Instance.SatietyText(Hero._creature.CenterPosition, $"{-s}");
            }
        );

    private void CountDish()
    {
        if (++foodEatCountInTheDungeon >= DishesForGourmetCostume)
        {
            GPGSManager.Instance.UnlockAchievement(GPGSIds.achievement_glutton);
            Player.UnlockCostume(GourmetCostume);
        }
        if (AchievementManager.Exists)
            AchievementManager.Instance.Checked_PEMMORA_S_FREQUENTER();
    }

    private void PrepareOvereating()
    {
        overeatingStatusModules = [new StatusModule_AttackSpeed(-10), new StatusModule_MoveSpeed(-10)];
        veryOvereatingStatusModules =
        [
            new StatusModule_Power(-25),
            new StatusModule_AttackSpeed(-20),
            new StatusModule_MoveSpeed(-20),
        ];
        foreach (var penalty in overeatingStatusModules.Concat(veryOvereatingStatusModules))
            penalty.Initialize(Hero._creature);
    }

    public void ShowOvereatingIcon(UI_AdditionalEffectIcon? template)
    {
        overeatingUIObject.OrNull()?.SceneObject.Destroy();
        overeatingUIObject = null;
        if (template == null || !UIManager.Exists)
            return;
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        overeatingUIObject = Scene.Spawn(template, zone.SceneObject);
        zone.SetIcon(Hero, overeatingUIObject);
    }
}
