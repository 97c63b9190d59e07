namespace Undermaw;

/// <summary>The green trial: counts the altar challenges met below, and gives the green key.</summary>
public sealed class Accessory_AltarChallengeChecker : WitchTrialAccessory
{
    public UI_AltarChallengeCheckerEffect? effectPrefab;

    [Transient]
    public UI_AltarChallengeCheckerEffect? effectObject;

    public int checkCount = 4;
    public int checkCount_Second = 2;

    public int CheckedCounter { get; set; }
    public bool IsSecondTry { get; set; }

    protected override int FirstGoal => checkCount;

    protected override int SecondGoal => checkCount_Second;

    protected override int Count
    {
        get => CheckedCounter;
        set => CheckedCounter = value;
    }

    protected override bool SecondTry
    {
        get => IsSecondTry;
        set => IsSecondTry = value;
    }

    protected override MyItemData? KeyRecord => Party.Leader.run.witchHouseKey_Green;

    protected override string DoneNarration => "UI_Narration_GetJewelry_AltarChallengeDone";

    /// <summary>Any finished challenge counts, whatever came of it.</summary>
    public void OnAltarChallengeCheck(bool result) => Step();

    protected override void SetCarried(bool isCarried) => player.run.HasAltarChallengeChecker = isCarried;

    protected override void Subscribe() => player.run.onAltarChallengeCheck += OnAltarChallengeCheck;

    protected override void Unsubscribe() => player.run.onAltarChallengeCheck -= OnAltarChallengeCheck;

    protected override UI_AdditionalEffectIcon? MakeIcon(SceneObject zone)
    {
        if (effectPrefab == null)
            return null;
        effectObject = Scene.Spawn(effectPrefab, zone);
        effectObject.checker = this;
        return effectObject;
    }

    protected override void DestroyIcon()
    {
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }
}
