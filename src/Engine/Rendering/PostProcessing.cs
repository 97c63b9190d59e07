namespace Undermaw.Engine;

/// <summary>Beside the main camera, finishes the picture with a profile while it is enabled.</summary>
public sealed class PostProcessing : Component
{
    public PostProfile? profile;

    internal static PostProfile? ProfileOf(Camera camera)
    {
        var post = camera.SceneObject.Get<PostProcessing>();
        return post != null && post.IsEnabled ? post.profile : null;
    }
}
