namespace Undermaw;

/// <summary>The long-lived canvas that stands in the world: floating numbers, speech bubbles, warnings and markers.</summary>
public sealed class WorldUIManager : Singleton<WorldUIManager>
{
    public required Text damageTextPrefab;
    public required Text criticalTextPrefab;
    public required Text goldTextPrefab;
    public required Text hpTextPrefab;
    public required Text satietyTextPrefab;
    public required UI_TargetSelector targetSelector;
    public required UI_TargetSelector targetSelector2P;
    public required UI_DoggoPointer doggoPointer;
    public required UI_FoePointers foePointers;
    public required UI_ChargingBar chargingBar;
    public required UI_WorldDialogue worldDialoguePrefab;
    public SceneObject? nitroGauntletUi;

    /// <summary>World units between the top of a creature's body and a gold number's lower edge.</summary>
    private const float GoldNumberRise = 0.6f;

    private UI_DamageText? lastGold;
    private Creature? lastGoldTaker;
    private int lastGoldAmount;

    public void SetPlayer(Player player)
    {
        player.currentTargetUI = targetSelector;
        SetPlayer2P(player.player2P);
    }

    public void SetPlayer2P(Player_2P? player2P)
    {
        targetSelector2P.SceneObject.SetActive(player2P != null);
        if (player2P != null)
            player2P.currentTargetUI = targetSelector2P;
    }

    /// <summary>Makes a copy of a template on this canvas, where it is measured in pixels of art.</summary>
    public T Spawn<T>(T template, Vector2 worldPosition)
        where T : SceneEntity => Scene.Spawn(template, worldPosition, parent: SceneObject);

    public void GoldText(Vector2 worldPosition, string gold) => Spawn(goldTextPrefab, worldPosition).text = gold;

    /// <summary>
    /// Shows gold that a creature has just picked up, over its head where the number hides nothing of it. Coins taken in
    /// quick succession add to the one number while it still stands, rather than stack up in a pile of their own.
    /// </summary>
    public void GainedGold(Creature collector, int gold)
    {
        var overHead = HeadOf(collector) + new Vector2(0, GoldNumberRise);
        if (lastGold != null && lastGoldTaker == collector && !lastGold.IsFading)
        {
            lastGoldAmount = PartyRun.AddUp(lastGoldAmount, gold);
            lastGold.Renew(GoldWords(lastGoldAmount), overHead);
            return;
        }
        var label = Spawn(goldTextPrefab, overHead);
        label.text = GoldWords(gold);
        (lastGold, lastGoldTaker, lastGoldAmount) = (label.Require<UI_DamageText>(), collector, gold);
    }

    public void HPText(Vector2 worldPosition, string health) => Spawn(hpTextPrefab, worldPosition).text = health;

    public void SatietyText(Vector2 worldPosition, string satiety) =>
        Spawn(satietyTextPrefab, worldPosition).text = satiety;

    public void DamageText(Vector2 worldPosition, string damage, bool isCritical, Color color, Color critColor)
    {
        if (UIManager.Exists && UIManager.Instance.CanvasGroup.alpha <= 0)
            return;
        var label = Spawn(isCritical ? criticalTextPrefab : damageTextPrefab, worldPosition);
        label.text = damage;
        label.color = isCritical ? critColor : color;
    }

    /// <summary>Flashes an area whose size is in world units.</summary>
    public void CreateWarningUI(Vector2 size, Vector2 position) =>
        Spawn(Resources.Load<UiRect>("UI/WarningZone"), position).Size = size * Sprite.DefaultPixelsPerUnit;

    public UI_WorldDialogue CreateDialogue(
        Vector2 pos,
        Vector2 offset,
        string messageKey,
        SceneObject? followTarget,
        float appearTime,
        float closeTime
    ) => CreateDialogue(pos, offset, [messageKey], followTarget, appearTime, closeTime);

    public UI_WorldDialogue CreateDialogue(
        Vector2 pos,
        Vector2 offset,
        string[] messageKeys,
        SceneObject? followTarget,
        float appearTime,
        float closeTime
    )
    {
        var bubble = Spawn(worldDialoguePrefab, pos);
        bubble.Initialize(messageKeys, appearTime, closeTime, followTarget, offset);
        return bubble;
    }

    protected override void Created() => ClaimInstance(keepAcrossScenes: true);

    private static string GoldWords(int gold) => Units.GoldApart(gold);

    private static Vector2 HeadOf(Creature creature) =>
        creature.Get<Collider>().OrNull() is { } body
            ? new Vector2(body.Bounds.Center.X, body.Bounds.Max.Y)
            : creature.Position;
}
