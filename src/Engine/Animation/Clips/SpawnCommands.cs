namespace Undermaw.Engine;

/// <summary>Lets a clip leave an effect behind: "Spawn Effects/Dust".</summary>
internal sealed class SpawnCommands : IAnimationCommands
{
    public static void Spawn(SceneObject animated, SceneObject template)
    {
        var effect = Scene.Spawn(template, animated.Position);
        effect.LocalScale *= new Vector2(Maths.Sign(animated.WorldScale.X), 1);
    }
}
