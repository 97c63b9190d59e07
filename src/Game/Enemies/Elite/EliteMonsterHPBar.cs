namespace Undermaw;

/// <summary>An elite's own health bar, larger than a plain enemy's, which stays up for the whole fight.</summary>
public sealed class EliteMonsterHPBar : MonsterHPBar
{
    private const string BarPath = "UI/EliteHPBar_World";

    protected override void Started()
    {
        if (!WorldUIManager.Exists)
            return;
        Bar = Scene.Spawn(Resources.Load<UI_HPBar>(BarPath), WorldUIManager.Instance.SceneObject);
        Bar.offset = offset;
        Bar.Initialize(Require<Creature>());
        Bar.disableTime = 0;
    }

    public override void Hide() => Bar.OrNull()?.SceneObject.SetActive(false);

    public void Show() => Bar.OrNull()?.SceneObject.SetActive(true);
}
