namespace Undermaw;

/// <summary>A recipe lying in the world. Picking it up puts its dish on the restaurant's menu for good.</summary>
public sealed class FoodReceipe : Component
{
    private const float PickUpDelay = 0.5f;

    private static readonly Color SubtitleColor = Color.FromBytes(203, 203, 203);

    public int foodCode;
    public AudioClip? getItem;

    private bool canEat;

    /// <summary>Makes it that dish's recipe. With no dish (-1) or one already known, it vanishes.</summary>
    public void SetItem(int code)
    {
        foodCode = code;
        if (code == -1 || MyFoodManager.Instance.GetFoodAvailable(code) is not null)
            SceneObject.Destroy();
    }

    public void MakeCanEat() => canEat = true;

    protected override void Started() => After(PickUpDelay, MakeCanEat);

    protected override void TriggerStayed(Collider other)
    {
        if (!canEat || !Party.IsHero(other))
            return;
        canEat = false;
        if (MyFoodManager.Instance.GetFood(foodCode) is { } food)
        {
            var picture = Require<SpriteRenderer>().sprite;
            UIManager.Instance.getItemPopup.OpenPopup(
                picture,
                I._(food.aName),
                Color.White,
                I._("UI_GetPopup_FindNewRecipe"),
                SubtitleColor
            );
        }
        MyFoodManager.Instance.Unlock(foodCode);
        SoundManager.PlayFX(getItem);
        SceneObject.Destroy();
    }
}
