namespace Undermaw;

/// <summary>The hero's double in a scene, in the costume that the slot was last saved with.</summary>
public sealed class CutScene_CostumeObject : Component
{
    public Animator costume { get; private set; } = null!;

    protected override void Created()
    {
        var worn = CostumeLooks.SavedChoice() ?? MyCostumesManager.Instance.GetCostume(0)!;
        var body = Scene.Spawn(CostumeLooks.Of(worn).Body!, Position, parent: SceneObject);
        body.SetActive(true);
        body.LocalScale = Vector2.One;
        costume = body.Require<Animator>();
        costume.SetBool("IsGrounded", true);
    }
}
