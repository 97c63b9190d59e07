namespace Undermaw.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family has one shape, which "Out" and "InOut" mirror.</summary>
public static class Easing
{
    private const int FormsInAFamily = 3;
    private const float BackOvershoot = 1.70158f;

    /// <summary>Turns a share of the time, from 0 to 1, into a share of the way.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Maths.Clamp01(t);
        var form = (ease - Ease.InQuad) % FormsInAFamily;
        var family = ease - form;
        return form switch
        {
            0 => Shape(family, t),
            1 => 1 - Shape(family, 1 - t),
            _ => t < 0.5f ? Shape(family, 2 * t) / 2 : 1 - Shape(family, 2 - 2 * t) / 2,
        };
    }

    private static float Shape(Ease family, float t) =>
        family switch
        {
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InExpo => Swell(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.InElastic => Swell(t) * float.CosPi((1 - t) * 6.5f),
            _ => t * t * MathF.Abs(float.CosPi((1 - t) * 3.5f)),
        };

    private static float Swell(float t) => MathF.Pow(2, 10 * (t - 1));
}
