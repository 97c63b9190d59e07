namespace Undermaw;

/// <summary>Each skill used doses the hero with a critical stimulant, which builds up to three doses.</summary>
public sealed class Accessory_Syringe : ReversibleAccessory
{
    private const float DoseSeconds = 15;

    public required Skill_Buff_Syringe buffPrefab;
    public UI_SyringeEffect? effectIconPrefab;

    public Skill_Buff_Syringe? BuffInstance { get; set; }

    // The numbers that the buff itself holds, written as its tooltip shows them.
    public override string ToString() => Describe((":cridmg:", "8"), (":t:", "15"), (":stack:", "3"));

    protected override void Attach()
    {
        Wearer.onUseSkill += OnUseSkill;
        if (effectIconPrefab != null)
            ShowIcon(effectIconPrefab, icon => icon.syringe = this);
    }

    protected override void Detach()
    {
        Wearer.onUseSkill -= OnUseSkill;
        BuffInstance.OrNull()?.Inactivate();
        BuffInstance = null;
    }

    public void OnUseSkill()
    {
        Log.Info("Syringe: a dose");
        if (BuffInstance.OrNull() is { IsActive: true } buff)
        {
            buff.AddStack();
            return;
        }
        BuffInstance = Scene.Spawn(buffPrefab, player.Position, parent: player.SceneObject);
        BuffInstance.Activate(Wearer, DoseSeconds);
        SoundManager.PlayFX(useClip);
    }
}
