/*
 * Listens to the run for items gained and thrown, and on either counts everything again rather
 * than adding or taking one, so the total cannot drift. The one count then scales three modules
 * whose weights are set per item: five items mean 20 power, -10 defense and -5 health.
 */
namespace Undermaw;

/// <summary>Each thing carried makes the blows heavier and the body frailer.</summary>
public sealed class Player_Accessory_Costume_Blackfit : ReversibleAccessory
{
    private const int PowerPerItem = 4;
    private const int DefensePerItem = -2;
    private const int HealthPerItem = -1;

    [Transient]
    public StatusModule? powerModule,
        hpModule,
        defenseModule;

    public void OnGetItem(Player player, ItemOwnInfo item) => UpdateEffect();

    public void OnThrowItem(Player player, ItemOwnInfo item) => UpdateEffect();

    /// <summary>Counts again what is carried and worn, and weighs it.</summary>
    public void UpdateEffect()
    {
        if (!IsAttached)
            return;
        // Entries with a code of zero or less are not counted as items.
        var count = player.run.AllItems.Count(item => item.itemCode > 0);
        Log.Info($"Blackfit counts {count} items");
        foreach (var module in new[] { powerModule, defenseModule, hpModule })
            module?.Reapply(count);
    }

    protected override void Attach()
    {
        player.run.onGetItemDelegate += OnGetItem;
        player.run.onThrowItemDelegate += OnThrowItem;
        powerModule = Bind(new StatusModule_Power(PowerPerItem));
        defenseModule = Bind(new StatusModule_Defense(DefensePerItem));
        hpModule = Bind(new StatusModule_HP(HealthPerItem));
    }

    protected override void Detach()
    {
        // Must mirror the two lines in Attach, or the run would go on calling a costume that is no
        // longer worn.
        player.run.onGetItemDelegate -= OnGetItem;
        player.run.onThrowItemDelegate -= OnThrowItem;
    }
}
