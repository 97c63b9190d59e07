/*
 * Builds frames from small scenes and checks which quads come out, in what order and with what
 * light. Show makes the sprites, each with a bitmap of its own, and AssertDrawn builds a frame and
 * recognises the sprites by those bitmaps from back to front. Other tests read the frame's lights,
 * ambient colour, post profile and overlay straight after a Build, since those values change only
 * when a frame is built. The last test holds a repeated Build to no allocation at all.
 */
namespace Undermaw.Engine.Tests;

public sealed class RenderFrameTests : RenderingTest
{
    [Fact]
    public void DrawsByLayerThenOrderThenAgeEvenAfterBeingHidden()
    {
        // The orders run against the layers on purpose: the ground has the lowest order yet is
        // drawn last, and the wall has the highest yet is drawn first.
        var ground = Show(order: -9, SortingLayer.Tile);
        var (elder, younger) = (Show(), Show());
        var behind = Show(order: -1);
        var wall = Show(order: 9, SortingLayer.Wall);

        elder.IsEnabled = false;
        AssertDrawn(wall, behind, younger, ground);
        // Enabling it again must bring it back to its place before the younger one, not to the end
        // as if it were new.
        elder.IsEnabled = true;
        AssertDrawn(wall, behind, elder, younger, ground);
    }

    [Fact]
    public void NothingComesBetweenTheMembersOfAGroup()
    {
        var hero = new SceneObject("Hero").Add(new SortingGroup { sortingOrder = 1 }).SceneObject;
        var weapon = new SceneObject("Weapon", hero).Add(new SortingGroup { sortingOrder = -1 }).SceneObject;
        var body = Show(parent: hero);
        var (gem, blade) = (Show(order: 50, parent: weapon), Show(order: 40, parent: weapon));
        var (behind, before) = (Show(order: 0), Show(order: 2));

        // The weapon's group counts as a single member of order -1 within the hero, so it comes
        // before the body of order 0. The orders 40 and 50 only rank blade and gem against each
        // other, and don't lift them over the sprite of order 2.
        AssertDrawn(behind, blade, gem, body, before);
    }

    [Fact]
    public void AGroupInFrontStandsOverTheWallsButLetsItsSparksRiseAboveIt()
    {
        var hero = new SceneObject("Hero").Add(new SortingGroup { sortingLayer = SortingLayer.Front }).SceneObject;
        var spark = Show(layer: SortingLayer.Effects, parent: hero);
        var body = Show(order: 9, parent: hero);
        var wall = Show(order: 99, SortingLayer.Tile);
        var bullet = Show(order: -1, SortingLayer.Effects);
        var leaf = Show(layer: SortingLayer.Foreground);

        // The body goes with its group to the front layer, but the spark leaves the group for the
        // effects layer, where it is ranked with the bullet by order: -1, then 0.
        AssertDrawn(wall, body, bullet, spark, leaf);
        Assert.Equal(
            [Exposure.Full, Exposure.Soft, Exposure.None, Exposure.None, Exposure.Full],
            Frame.World.Quads.ToArray().Select(quad => quad.Exposure)
        );
    }

    [Fact]
    public void LeavesOutWhatCannotBeSeen()
    {
        var atTheEdge = Show();
        // The view reaches 10 units to each side and a sprite is half a unit from middle to edge,
        // so 10.5 is the limit: 10.4 still shows a strip, 10.6 nothing.
        atTheEdge.Position = new Vector2(10.4f, 0);
        Show().Position = new Vector2(10.6f, 0);
        Show().color = Color.Clear;
        Show().SceneObject.LocalScale = Vector2.Zero;
        Show().SceneObject.SetActive(false);
        Show().SceneObject.Destroy();
        Step();

        AssertDrawn(atTheEdge);
    }

    [Fact]
    public void EachCameraShowsItsOwnLayersLowestFirst()
    {
        var (hero, sky, glow, hidden) = (Show(), Show(order: 1), Show(order: 2), Show());
        (sky.SceneObject.Layer, glow.SceneObject.Layer, hidden.SceneObject.Layer) = (1, 2, 3);
        (Camera.cullingMask, Camera.unlitMask) = (new LayerMask(0b001), new LayerMask(0b100));
        new SceneObject("Backdrop").Add(
            new Camera
            {
                depth = -1,
                cullingMask = new LayerMask(0b010),
                backgroundColor = Color.Blue,
            }
        );

        // The camera of lower depth goes first and sets the background. The glow is in the main
        // camera's unlit mask only, so it is drawn without light although its sorting layer would
        // give it soft light. The fourth sprite is in no mask.
        AssertDrawn(sky, hero, glow);
        Assert.Equal(
            (Camera, Color.Blue, Exposure.None),
            (Camera.Main, Frame.Background, Frame.World.Quads[^1].Exposure)
        );
    }

    [Theory]
    [InlineData(SortingLayer.Wall, Material.Normal, Exposure.Full)]
    [InlineData(SortingLayer.Default, Material.Normal, Exposure.Soft)]
    [InlineData(SortingLayer.Effects, Material.Normal, Exposure.None)]
    [InlineData(SortingLayer.Wall, Material.Unlit, Exposure.None)]
    [InlineData(SortingLayer.Default, Material.Flash, Exposure.None)]
    public void LayerAndMaterialDecideTheLight(SortingLayer layer, Material material, Exposure expected)
    {
        Show(layer: layer).material = material;

        Assert.Equal(expected, Assert.Single(DrawWorld()).Exposure);
    }

    [Fact]
    public void LightingAndPostProcessingSwitchOff()
    {
        new SceneObject("Torch").Add<Light>();
        Lighting.Ambient = Color.Gray;
        var post = Camera.SceneObject.Add(new PostProcessing { profile = new PostProfile() });
        Frame.Build();
        Assert.Equal((1, Color.Gray, post.profile), (Frame.Lights.Quads.Length, Frame.Ambient, Frame.Post));

        // Switched off, lighting must give a white ambient in place of the grey that is still set,
        // so that the picture is not darkened.
        Lighting.IsEnabled = post.IsEnabled = false;
        Frame.Build();

        Assert.Equal((0, Color.White, null), (Frame.Lights.Quads.Length, Frame.Ambient, Frame.Post));
    }

    [Theory]
    [InlineData(1, 0.5f, 336)]
    [InlineData(1, 1, 352)]
    [InlineData(5, 0.5f, 480)]
    public void BlendsMovesButNotTeleports(float move, float blend, float expectedPixel)
    {
        var thing = Show();
        // Stores the pose to blend from, so it has to come before the move.
        RenderFrame.RememberPoses();
        thing.Position = new Vector2(move, 0);

        // Half of a move by 1 is 16 pixels, from 320 to 336. A move by 5 counts as a teleport and
        // shows at its full 160 pixels even at half blend.
        Assert.Equal(expectedPixel, Assert.Single(DrawWorld(blend)).Corners.Bounds.Center.X);
    }

    [Fact]
    public void TheOverlayIsInScreenPixelsAndClipped()
    {
        Camera.Position = new Vector2(50, 50);
        new SceneObject("Panel").Add<ClippedPanel>();

        Frame.Build();

        var quad = Assert.Single(Frame.Overlay.Quads.ToArray());
        // The panel's second rectangle lies wholly outside the window and is dropped. The first
        // one sticks out to the right but keeps its full corners, and carries the clip along with
        // it.
        Assert.Equal((new Rect(900, 500, 200, 10), ClippedPanel.Window), (quad.Corners.Bounds, quad.Clip));
    }

    [Fact]
    public void BuildingAFrameAllocatesNothing()
    {
        var group = new SceneObject("Group").Add<SortingGroup>().SceneObject;
        for (var index = 0; index < 100; index++)
            Show(order: index % 7, parent: index % 2 == 0 ? group : null).drawMode = (DrawMode)(index % 3);
        group.Add<Light>();
        group.Add<ParticleSystem>().Emit(20);
        group.Add<TileMesh>().Add(Vector2.Zero, UnitSprite());
        // The first build may allocate what later ones reuse, so it comes before the count is
        // read.
        Frame.Build();

        var before = Allocation.SoFar();
        Frame.Build();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class ClippedPanel : Renderer
    {
        public static readonly Rect Window = new(800, 400, 200, 200);

        protected internal override DrawStage Stage => DrawStage.Overlay;

        protected internal override void Draw(DrawList list)
        {
            list.Clip = Window;
            list.Add(new Rect(900, 500, 200, 10), Color.White);
            list.Add(new Rect(900, 650, 200, 10), Color.White);
        }
    }
}
