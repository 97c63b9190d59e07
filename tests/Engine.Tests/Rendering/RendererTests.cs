/*
 * Checks the quads that the individual renderers produce: sprites, tile meshes, particles and
 * trails. Each test sets up one renderer, steps the game where time matters, and compares the
 * quads from DrawWorld in target pixels. A unit sprite is 16 picture pixels wide and covers 32
 * target pixels, so every picture pixel counts double in the expected numbers.
 */
namespace Undermaw.Engine.Tests;

public sealed class RendererTests : RenderingTest
{
    [Fact]
    public void ASpriteFlipsAboutItsPivot()
    {
        var thing = Show();
        thing.sprite = new Sprite(new Bitmap(16, 16)) { Pivot = Vector2.Zero };
        thing.flipX = true;

        var corners = Assert.Single(DrawWorld()).Corners;

        // The pivot stays at pixel (320, 180) and the picture extends to its left, so the bottom
        // left corner has the larger x.
        Assert.Equal((new Vector2(320, 180), new Vector2(288, 212)), (corners.BottomLeft, corners.TopRight));
        Assert.Equal(new Rect(-1, 0, 1, 1), thing.Bounds);
    }

    [Fact]
    public void SlicingKeepsTheBorderAndTilingCutsTheLastTile()
    {
        var thing = Show();
        (thing.sprite, thing.drawMode, thing.size) = (UnitSprite(border: 4), DrawMode.Sliced, new Vector2(4, 2));
        var slices = DrawWorld();
        Assert.Equal(9, slices.Length);
        // The size of 4 by 2 units spans 256 to 384 and 148 to 212. The first slice is the lower
        // left corner, which is rows 12 to 15 as the picture's rows run downwards.
        Assert.Equal((new Rect(0, 12, 4, 4), new Rect(256, 148, 8, 8)), (slices[0].Source, slices[0].Corners.Bounds));

        (thing.sprite, thing.drawMode, thing.size) = (UnitSprite(), DrawMode.Tiled, new Vector2(1, 2.25f));
        Assert.Equal(
            [new Rect(0, 0, 16, 16), new Rect(0, 0, 16, 16), new Rect(0, 12, 16, 4)],
            DrawWorld().Select(quad => quad.Source)
        );
    }

    [Fact]
    public void TilesLeaveNoSeamsAndAnimate()
    {
        Sprite[] water = [UnitSprite(), UnitSprite()];
        var mesh = new SceneObject("Ground").Add<TileMesh>();
        for (var x = -100; x < 100; x++)
            mesh.Add(new Vector2(x, 0), water);
        (Camera.Position, Camera.orthographicSize) = (new Vector2(0.337f, 0), 6.1f);

        StepSeconds(0.2f);

        var quads = DrawWorld();
        // The view is 2 * 6.1 * 16 / 9, or about 21.7 units wide, and so touches 22 or 23 tiles.
        Assert.InRange(quads.Length, 22, 23);
        Assert.All(quads, quad => Assert.Same(water[1].Bitmap, quad.Bitmap));
        Assert.All(
            quads.Zip(quads[1..]),
            pair => Assert.Equal(pair.First.Corners.TopRight, pair.Second.Corners.TopLeft)
        );
    }

    [Fact]
    public void ABurstComesWhereItsObjectWasPutAndDiesWithoutTouchingTheGamesDice()
    {
        var dice = Rng.State;
        var sparks = new SceneObject("Sparks").Add(new ParticleSystem { burst = 5 });
        // Moved only after the system was added: the burst has to wait for the step to appear at
        // 320 + 5 * 32 = 480.
        sparks.Position = new Vector2(5, 0);
        Assert.True(sparks.IsAlive);

        Step();
        Assert.Equal(5, DrawWorld().Count(quad => quad.Corners.Bounds.Center.X is > 470 and < 490));
        StepSeconds(1);

        Assert.False(sparks.IsAlive);
        Assert.Equal(dice, Rng.State);
    }

    [Fact]
    public void AStoppedStreamLetsItsSpecksLiveOn()
    {
        var smoke = new SceneObject("Smoke").Add(new ParticleSystem { rate = 10, lifetime = new Vector2(5) });
        // The extra 0.05 seconds keeps the tenth speck clear of the moment when the count is
        // taken.
        StepSeconds(1.05f);

        smoke.Stop();
        StepSeconds(1);

        Assert.Equal(10, smoke.Count);
    }

    [Fact]
    public void ATrailFollowsItsObjectAndRunsOut()
    {
        var trail = new SceneObject("Bullet").Add<TrailRenderer>();
        for (var x = 0; x < 4; x++)
        {
            trail.Position = new Vector2(x, 0);
            Step();
        }
        // Four positions make three segments, listed from the newest to the oldest.
        Assert.Equal([400, 368, 336], DrawWorld().Select(quad => quad.Corners.Bounds.Center.X));

        StepSeconds(0.5f);

        Assert.Empty(DrawWorld());
    }
}
