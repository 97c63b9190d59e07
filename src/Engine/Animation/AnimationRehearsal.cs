namespace Undermaw.Engine;

/// <summary>
/// Plays a clip that keys a field of each kind, in a game of its own. Keying a kind of field for the first time compiles
/// code made for that kind, and the fields met most often get their accessors: the first clip of a scene, often the
/// title's, would otherwise wait for all of it in one step.
/// </summary>
internal static class AnimationRehearsal
{
    private const string States = """
        Rehearse:
          length: 0.1
          loop: true
          ease: InOutSine
          tracks:
            Part:position: {0: [0, 0], end: [1, 1]}
            Part:rotation: {0: 0, end: 90}
            Part:scale: {0: 1, end: 2}
            Part:active: {0: true}
            Part:SpriteRenderer.color: {0: "#000000", end: "#ffffff"}
            Part:SpriteRenderer.enabled: {0: true}
        """;

    /// <summary>Time for a few laps, which play every key and event.</summary>
    private const int Steps = 20;

    /// <returns>The keyed object.</returns>
    public static SceneObject Run()
    {
        GameLoop.Start(seed: 0);
        var body = new SceneObject("Rehearsal");
        var part = new SceneObject("Part", body);
        part.Add<SpriteRenderer>();
        body.Add(new Animator { States = ContentNode.Parse(States).As<AnimatorController>() });
        for (var step = 0; step < Steps; step++)
            GameLoop.Step();
        return part;
    }
}
