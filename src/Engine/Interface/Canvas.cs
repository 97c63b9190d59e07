namespace Undermaw.Engine;

/// <summary>
/// The root of a piece of interface: it lays out, draws and finds what is below it. A canvas inside another only
/// changes the sorting order of its part.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly PerGame<List<Canvas>> shown = new(() => []);
    private static readonly PerGame<List<Canvas>> beingLaidOut = new(() => []);

    public CanvasSpace space;

    /// <summary>Unset, a screen canvas takes the pointer and one in the world does not.</summary>
    public bool? receivesPointer;

    private readonly UiPainter painter = new();

    public Canvas()
    {
        sortingLayer = SortingLayer.Interface;
        material = Material.Unlit;
    }

    /// <summary>The size of a screen canvas, in interface units.</summary>
    public static Vector2 ScreenUnits => new(320, 180);

    /// <summary>Screen pixels to an interface unit.</summary>
    public static float ScreenScale => Screen.Size.X / ScreenUnits.X;

    public UiRect UiRect => UiRect.Of(SceneObject);

    public bool IsOnScreen => Root.space == CanvasSpace.Screen;

    /// <summary>The enabled canvases, oldest first.</summary>
    internal static IReadOnlyList<Canvas> Shown => shown.Value;

    protected internal override DrawStage Stage => IsOnScreen ? DrawStage.Overlay : DrawStage.World;

    private Canvas Root
    {
        get
        {
            var above = SceneObject.Parent == null ? null : SceneObject.Parent.GetInParent<Canvas>();
            return above == null ? this : above.Root;
        }
    }

    /// <summary>The running components of a kind on every canvas.</summary>
    internal static IEnumerable<T> Running<T>()
        where T : Component =>
        Shown
            .Where(canvas => canvas.Root == canvas)
            .SelectMany(canvas => canvas.SceneObject.GetAllInChildren<T>())
            .Where(component => component.IsRunning);

    internal static void LayOutAll()
    {
        // A copy, since refreshing a widget can switch a canvas on or off.
        var canvases = beingLaidOut.Value;
        canvases.Clear();
        canvases.AddRange(shown.Value);
        foreach (var canvas in canvases)
        {
            if (canvas.IsRunning && canvas.Root == canvas)
                canvas.LayOut();
        }
    }

    protected internal override void Draw(DrawList list) => painter.Paint(SceneObject, list);

    protected override void Created()
    {
        if (Root == this && space == CanvasSpace.World && SceneObject.LocalScale == Vector2.One)
            SceneObject.LocalScale = new Vector2(1 / Sprite.DefaultPixelsPerUnit);
        CoverScreen();
    }

    protected override void Enabled()
    {
        base.Enabled();
        shown.Value.Add(this);
    }

    protected override void Disabled()
    {
        base.Disabled();
        shown.Value.Remove(this);
    }

    private void LayOut()
    {
        CoverScreen();
        LayoutPass.Run(SceneObject);
        RefreshWidgets(SceneObject);
    }

    private static void RefreshWidgets(SceneObject owner)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i].IsRunning && owner.Components[i] is UiComponent widget)
                widget.TryRefresh();
        }
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i].IsActive)
                RefreshWidgets(owner.Children[i]);
        }
    }

    private void CoverScreen()
    {
        if (Root != this || space != CanvasSpace.Screen)
            return;
        UiRect.Size = ScreenUnits;
        var scale = new Vector2(ScreenScale);
        if (SceneObject.LocalScale != scale)
            SceneObject.LocalScale = scale;
        if (Position != Screen.Size * UiRect.ActualPivot)
            Position = Screen.Size * UiRect.ActualPivot;
    }
}
