namespace Undermaw;

/// <summary>The crystal's icon, which explains itself by the crystal's own text.</summary>
public sealed class UI_CrystalOfWitchEffect : UI_AdditionalEffectIcon
{
    public Accessory_CrystalOfTheWitch? crystalOfWitch;
    public Image? timerImage;
    public Image? iconImage;
    public List<Sprite> effectIconSprites = [];

    public override string ToString_Description() => crystalOfWitch != null ? crystalOfWitch.ToString() : "";

    protected override void Tick() => base.Tick();
}
