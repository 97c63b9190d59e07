namespace Undermaw;

/// <summary>The small signs with which the world answers the player. Each does nothing where it cannot be shown.</summary>
public static class Feedback
{
    public static void Narrate(string key, float seconds = 2)
    {
        if (UIManager.Exists)
            UIManager.Instance.Narration(I._(key), seconds);
    }

    /// <summary>Flashes the whole screen white.</summary>
    public static void Flash(float power = 1) => Flash(power, Color.White);

    /// <summary>Flashes the whole screen in a colour.</summary>
    public static void Flash(float power, Color colour)
    {
        if (UIManager.Exists)
            UIManager.Instance.sparkle.Spark(power, colour.R, colour.G, colour.B);
    }

    /// <summary>Darkens the screen and leaves it dark, as an ending closes; what comes next lifts it.</summary>
    public static void FadeOutForGood(float speed)
    {
        if (UIManager.Exists)
            UIManager.Instance.screenFader.FadeOut(null, speed, 0, infinity: true);
    }

    public static void Effect(SceneObject? template, Vector2 position)
    {
        if (template != null)
            Scene.Spawn(template, position);
    }

    /// <summary>Opens a talk that ends in a choice between doing something and leaving it.</summary>
    public static void Offer(
        string speaker,
        IEnumerable<string> lineKeys,
        string acceptKey,
        Action accept,
        string declineKey
    ) =>
        UIManager.Instance.npcDialogue.Open(
            I._(speaker),
            [.. lineKeys.Select(I._)],
            null,
            [new(I._(acceptKey), accept), new(I._(declineKey), null)]
        );

    /// <summary>Pops an exclamation mark over someone who is startled.</summary>
    public static void Exclaim(SceneObject actor, float height) =>
        Effect(Resources.Load<SceneObject>("FX/ExclamationBubble"), actor.Position + Vector2.Up * height);
}
