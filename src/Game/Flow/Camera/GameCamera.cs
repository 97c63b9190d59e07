/*
 * Keeps one camera rig across scenes and switches the scenery that goes with it. Created claims
 * the instance and only then finds the camera and its post-processing, so both are null before
 * that; Started then puts the snow out. FloorManager.SetFloorName hands over a floor's look: the
 * ambient light, the sky's sprite and last the parallax layers. Layers and snows are matched by
 * their place in the list.
 */
namespace Undermaw;

/// <summary>The camera rig, with the sky, parallax layers, snow and fireflies that travel with it.</summary>
public sealed class GameCamera : Singleton<GameCamera>
{
    private const int DefaultSnowLayers = 2;

    /// <summary>The normal look first, and then the screen filter of Zedora's costume.</summary>
    public required PostProfile[] profiles;

    public required SpriteRenderer sky;
    public required Bobber bobber;
    public required FireflyGenerator fireflyGenerator;
    public List<ParallaxLayer> layers = [];
    public List<ParallaxLayer> snows = [];
    public SpriteRenderer? snowFogSky;
    public SceneObject? witchHouse;

    public Camera Camera { get; private set; } = null!;
    public PostProcessing PostProcessing { get; private set; } = null!;

    /// <summary>Shakes the picture, if there is a camera.</summary>
    public static void Shake(float time, float power)
    {
        if (Exists)
            Instance.bobber.Bob(time, power);
    }

    public void SetPostEffectProfile(int idx) => PostProcessing.profile = profiles[idx];

    public void SetLightColor(Color color) => Lighting.Ambient = color;

    /// <summary>Sets what shows where there is no sky.</summary>
    public void SetColor(Color color) => Camera.backgroundColor = color;

    public void SetBGLayer(Sprite[] sprites, Vector2[] offsets)
    {
        // Clearing also hides the witch house, so TurnOnWitchHouse must come after this call.
        ClearBGLayer();
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].SceneObject.SetActive(true);
            // With three layers and two sprites, the third layer is active but has a null sprite.
            layers[i].SetSprite(sprites.ElementAtOrDefault(i));
        }
        SetBGOffset(offsets);
    }

    public void SetBGOffset(Vector2[] offsets)
    {
        // Zip stops at the shorter list, so a layer without an offset keeps its former one.
        foreach (var (layer, offset) in layers.Zip(offsets))
            (layer.xValue, layer.yValue) = (offset.X, offset.Y);
    }

    public void ClearBGLayer()
    {
        foreach (var layer in layers)
        {
            layer.SetSprite(null);
            layer.SceneObject.SetActive(false);
        }
        TurnOffWitchHouse();
    }

    public void TurnOnSnow() => TurnOnSnow(Vector2.One, DefaultSnowLayers);

    public void TurnOnSnow(Vector2 velocity, int count)
    {
        for (var i = 0; i < snows.Count; i++)
        {
            // A count of 2 shows layers 0 and 1 and hides the rest; hidden layers take the
            // velocity too.
            snows[i].SceneObject.SetActive(i < count);
            (snows[i].snowSpeedX, snows[i].snowSpeedY) = (velocity.X, velocity.Y);
        }
    }

    public void TurnOffSnow()
    {
        snowFogSky.OrNull()?.SceneObject.SetActive(false);
        TurnOnSnow(Vector2.Zero, count: 0);
    }

    public void TurnOnWitchHouse() => witchHouse.OrNull()?.SetActive(true);

    public void TurnOffWitchHouse() => witchHouse.OrNull()?.SetActive(false);

    protected override void Created()
    {
        // An instance that fails the claim leaves here with Camera and PostProcessing still null.
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        Camera = Require<Camera>();
        PostProcessing = Require<PostProcessing>();
        SetPostEffectProfile(0);
    }

    protected override void Started() => TurnOffSnow();
}
