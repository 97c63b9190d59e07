/*
 * Previews the dish it is handed, its description typed out letter by letter, and plays out the
 * serving of an ordered one. Serve empties the table, marks the dish as served and starts
 * EatFoodCoroutine, which times the sounds and moves the tray by way of SlideIn, Devour and Pose.
 * The served field ties the two halves together: while it is set, Preview shows nothing.
 */
namespace Undermaw;

/// <summary>The table beside the menu: it shows and describes the dish in question, and serves the one that is ordered.</summary>
public sealed class UI_FoodTable : Component
{
    private const float TillDelay = 0.03f;
    private const float ServiceDelay = 0.05f;
    private const float MoveTime = 0.6f;
    private const float AdmiringTime = 2.5f;
    private const float EatenScale = 2;

    private static readonly Vector2 KitchenPlace = new(100, -43);
    private static readonly Vector2 ServedPlace = new(0, -23);
    private static readonly Vector2 EatenPlace = new(0, -28);

    /// <summary>Carries the served dish.</summary>
    public required UiGroup foodImageGroup;

    public required Image foodImage;
    public required SceneObject cookieImage;
    public required Image foodPreviewImage;
    public required SceneObject previewCookieImage;
    public required Text foodDescriptiveText;
    public AudioClip? chaChingClip;
    public Timer wordAppearTimer = new(0.05f);

    private MyFood? previewed;
    /// <summary>
    /// Set from the order until the dish has faded out, or until Clear cuts the meal short.
    /// </summary>
    private MyFood? served;

    private SceneObject Tray => foodImageGroup.SceneObject;

    /// <summary>While a meal is on the table, nothing else is shown.</summary>
    public void Preview(MyFood? dish)
    {
        var shown = served == null ? dish : null;
        // Being handed the same dish again must not start its description over from the first
        // letter.
        if (shown == previewed)
            return;
        previewed = shown;
        foodPreviewImage.ShowOrClear(shown?.BaseData.icon);
        previewCookieImage.SetActive(shown?.hasSoulCookie == true);
        Describe(shown);
    }

    public void Serve(MyFood dish)
    {
        // An order during a meal replaces it: the old sequence must stop first, or its end would
        // unset served in the middle of the new meal.
        Clear();
        served = dish;
        Preview(null);
        Run(EatFoodCoroutine(dish));
    }

    protected override void Tick()
    {
        if (
            foodDescriptiveText.visibleCharacters < foodDescriptiveText.CharacterCount
            && wordAppearTimer.Update(Clock.Delta)
        )
            foodDescriptiveText.visibleCharacters++;
    }

    protected override void Disabled()
    {
        // Clear comes first because a meal cut off here would otherwise leave served set and block
        // later previews.
        Clear();
        Preview(null);
    }

    private void Describe(MyFood? dish)
    {
        foodDescriptiveText.text = dish == null ? "" : I._(dish.BaseData.aDescription);
        foodDescriptiveText.visibleCharacters = 0;
        wordAppearTimer.SetTimer(0);
    }

    private void Clear()
    {
        StopSequences();
        // The tween is started apart from the sequence, so it needs a stop of its own, or it would
        // go on posing the tray.
        Tween.Stop(Tray);
        Tray.SetActive(false);
        served = null;
    }

    private IEnumerable<Wait> EatFoodCoroutine(MyFood dish)
    {
        yield return Wait.Seconds(TillDelay);
        SoundManager.PlayFX(chaChingClip);
        yield return Wait.Seconds(ServiceDelay);

        foodImage.ShowOrClear(dish.BaseData.icon);
        cookieImage.SetActive(dish.hasSoulCookie);
        Tray.SetActive(true);
        // After an earlier meal the tray is still at double size and fully transparent, so it
        // takes its starting pose at once.
        SlideIn(0);
        Tween.Value(Tray, 0, 1, MoveTime, Ease.OutQuad, SlideIn);
        // The slide takes 0.6 of these 2.5 seconds, so the dish rests for about 1.9 before it is
        // eaten.
        yield return Wait.Seconds(AdmiringTime);

        SoundManager.PlayFX(dish.BaseData.eatClip);
        Tween.Value(Tray, 0, 1, MoveTime, Ease.InOutCirc, Devour);
        yield return Wait.Seconds(MoveTime);
        served = null;
    }

    private void SlideIn(float progress) => Pose(Vector2.Lerp(KitchenPlace, ServedPlace, progress), 1, progress);

    /// <summary>
    /// Halfway through, the dish is at (0, -25.5), one and a half times its size and half
    /// transparent.
    /// </summary>
    private void Devour(float progress) =>
        Pose(Vector2.Lerp(ServedPlace, EatenPlace, progress), Maths.Lerp(1, EatenScale, progress), 1 - progress);

    private void Pose(Vector2 place, float scale, float alpha)
    {
        UiRect.Of(Tray).At = place;
        Tray.LocalScale = new Vector2(scale);
        foodImageGroup.alpha = alpha;
    }
}
