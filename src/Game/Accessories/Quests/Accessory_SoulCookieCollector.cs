namespace Undermaw;

/// <summary>The purple trial: keeps the soul cookies of the dishes eaten, and gives the purple key.</summary>
public sealed class Accessory_SoulCookieCollector : WitchTrialAccessory
{
    public UI_SoulCookieCollectorEffect? effectPrefab;

    [Transient]
    public UI_SoulCookieCollectorEffect? effectObject;

    public int soulCookieCount = 4;
    public int soulCookieCount_Second = 2;

    public int SoulCookieCounter { get; set; }

    [Transient]
    public bool isSecondTry;

    protected override int FirstGoal => soulCookieCount;

    protected override int SecondGoal => soulCookieCount_Second;

    protected override int Count
    {
        get => SoulCookieCounter;
        set => SoulCookieCounter = value;
    }

    protected override bool SecondTry
    {
        get => isSecondTry;
        set => isSecondTry = value;
    }

    protected override MyItemData? KeyRecord => Party.Leader.run.witchHouseKey_Purple;

    protected override string DoneNarration => "UI_Narration_GetJewelry_SoulCookieCollectDone";

    /// <summary>Counts a cookie without a dish.</summary>
    public void AddSoulCookie() => Step();

    public void OnEatFood(MyFood food)
    {
        if (food.hasSoulCookie)
            Step();
    }

    protected override void SetCarried(bool isCarried) => player.run.HasSoulCookieCollector = isCarried;

    protected override void Subscribe() => player.run.onEatFood += OnEatFood;

    protected override void Unsubscribe() => player.run.onEatFood -= OnEatFood;

    protected override UI_AdditionalEffectIcon? MakeIcon(SceneObject zone)
    {
        if (effectPrefab == null)
            return null;
        effectObject = Scene.Spawn(effectPrefab, zone);
        effectObject.collector = this;
        return effectObject;
    }

    protected override void DestroyIcon()
    {
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }
}
