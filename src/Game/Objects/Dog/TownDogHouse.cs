namespace Undermaw;

/// <summary>The dog's house in town, where either player sends the dog home; the town's dog then waits at its door.</summary>
public sealed class TownDogHouse : InteractiveObject_F
{
    public AudioClip? activateClip;

    /// <summary>The town's dog, which reappears here.</summary>
    public TownNPC_Dog? dogNpc;

    public override InteractiveType CanInteractiveWithDog() => InteractiveType.Both;

    public override bool TriggerCriteria() => Party.Dog != null && GameManager.Instance.allowPlayWith2P;

    public override void Interactive(SceneObject actor)
    {
        if (Party.Dog.OrNull() is not { } dog)
            return;
        if (UIManager.Exists)
            UIManager.Instance.sparkle.Spark(1, 1, 1, 1);
        if (dogNpc != null)
        {
            dogNpc.SceneObject.SetActive(true);
            dogNpc.Position = Position;
        }
        dog.Inactivate(disconnectController: true);
        SoundManager.PlayFX(activateClip);
    }
}
