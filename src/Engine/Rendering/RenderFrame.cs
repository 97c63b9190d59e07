namespace Undermaw.Engine;

/// <summary>Everything that a window needs to draw the game once. Building it allocates nothing.</summary>
public sealed class RenderFrame
{
    /// <summary>The size in pixels of the target that the world is drawn to.</summary>
    public static readonly Cell WorldSize = new(640, 360);

    private readonly List<DrawOrder> sorted = [];
    private readonly List<Camera> cameras = [];
    private float blend;

    /// <summary>In the pixels of <see cref="WorldSize"/>.</summary>
    public DrawList World { get; } = new();

    /// <summary>In the pixels of <see cref="WorldSize"/>. A full channel adds <see cref="Lighting.MaxGain"/>.</summary>
    public DrawList Lights { get; } = new();

    /// <summary>In screen pixels.</summary>
    public DrawList Overlay { get; } = new();

    public Color Background { get; private set; }
    public Color Ambient { get; private set; }
    public PostProfile? Post { get; private set; }

    /// <summary>
    /// How the main camera places the world in the world's target: what it moves between two frames, it moves all that
    /// stands still in the world by as many pixels.
    /// </summary>
    public Matrix3x2 View { get; private set; } = Matrix3x2.Identity;

    /// <summary>Call before a step whose frames are to be blended.</summary>
    public static void RememberPoses()
    {
        foreach (var renderer in RenderRegistry.Current.Renderers)
            renderer.RememberPose();
        foreach (var camera in RenderRegistry.Current.Cameras)
            camera.RememberPose();
    }

    /// <param name="stepBlend">How far to draw things from their remembered poses (0) towards their present ones (1).</param>
    public void Build(float stepBlend = 1)
    {
        blend = stepBlend;
        World.Reset(WorldSize.ToVector());
        Lights.Reset(WorldSize.ToVector());
        Overlay.Reset(Screen.Size);
        Sort();

        var main = Camera.Main;
        Background = cameras.Count > 0 ? cameras[0].backgroundColor : Color.Black;
        Ambient = Lighting.IsEnabled ? Lighting.Ambient : Color.White;
        Post = main != null ? PostProcessing.ProfileOf(main) : null;
        View = main != null ? main.WorldToTarget(blend) : Matrix3x2.Identity;

        foreach (var camera in cameras)
            DrawThrough(camera, DrawStage.World, World);
        if (main != null && Lighting.IsEnabled)
            DrawThrough(main, DrawStage.Lights, Lights);
        DrawOverlay();
    }

    private void Sort()
    {
        sorted.Clear();
        foreach (var renderer in RenderRegistry.Current.Renderers)
            sorted.Add(new DrawOrder(renderer));
        sorted.Sort();

        cameras.Clear();
        cameras.AddRange(RenderRegistry.Current.Cameras);
        cameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));
    }

    private void DrawThrough(Camera camera, DrawStage stage, DrawList list)
    {
        var view = camera.WorldToTarget(blend);
        foreach (var entry in sorted)
        {
            var renderer = entry.Renderer;
            if (renderer.Stage != stage)
                continue;
            var layer = renderer.SceneObject.Layer;
            var isUnlit = camera.unlitMask.Contains(layer);
            if (isUnlit || stage == DrawStage.Lights || camera.cullingMask.Contains(layer))
                Draw(renderer, list, view, renderer.BlendOffset(blend), isUnlit ? Exposure.None : entry.Exposure);
        }
    }

    private void DrawOverlay()
    {
        foreach (var entry in sorted)
            if (entry.Renderer.Stage == DrawStage.Overlay)
                Draw(entry.Renderer, Overlay, Matrix3x2.Identity, Vector2.Zero, Exposure.None);
    }

    private static void Draw(Renderer renderer, DrawList list, in Matrix3x2 view, Vector2 offset, Exposure exposure)
    {
        list.Begin(view, renderer.SceneObject.LocalToWorld, offset, renderer.material, exposure);
        try
        {
            renderer.Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
        }
    }
}
