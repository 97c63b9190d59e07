/*
 * Checks what a clone made by Scene.Spawn gets from its source: records of its own, references
 * inside the tree pointed at the clone's objects, and the same bitmap and outside objects as the
 * source. The nested Gun component has a field for each of these cases. Its Created callback
 * stores the position it finds, which shows that the clone was already placed when the callback
 * ran.
 */
namespace Undermaw.Engine.Tests;

public sealed class CloningTests : EngineTest
{
    [Fact]
    public void ClonesCopyRecordsRemapTheTreeAndShareTheRest()
    {
        var outsider = new SceneObject("outsider");
        var template = SceneObject.CreateTemplate("Gun");
        var muzzle = new SceneObject("Muzzle", template);
        var gun = template.Add<Gun>();
        gun.barrels = [new Barrel { heat = 2, tip = muzzle }];
        gun.sights = [muzzle, outsider];
        gun.picture = new Bitmap(1, 1);
        gun.fired = () => { };

        // Enough for the copy plan to be compiled on the way.
        for (var i = 0; i < 40; i++)
        {
            var clone = Scene.Spawn(gun, new Vector2(i, 0));
            var ownMuzzle = clone.SceneObject.FindChild("Muzzle");
            Assert.Equal("Gun(Clone)", clone.SceneObject.Name);
            Assert.Equal([ownMuzzle, outsider], clone.sights);
            Assert.Same(ownMuzzle, clone.barrels[0].tip);
            // The increment comes after the comparison and changes the clone's record. Were that
            // record shared, the next clone would read 3.
            Assert.Equal(2, clone.barrels[0].heat++);
            Assert.Same(gun.picture, clone.picture);
            Assert.Null(clone.fired);
            Assert.Equal(new Vector2(i, 0), clone.CreatedAt);
        }
        Assert.Null(gun.CreatedAt);
    }

    [Fact]
    public void ALiveObjectCanBeClonedToBelowItselfWithItsCurrentValues()
    {
        var gun = new SceneObject("Gun").Add<Gun>();
        gun.barrels = [new Barrel { heat = 7 }];
        gun.SceneObject.SetActive(false);

        var clone = Scene.Spawn(gun, gun.SceneObject);

        Assert.Equal(7, clone.barrels[0].heat);
        // The clone becomes a child of its own source, so a copy that picked up the growing child
        // list would contain itself.
        Assert.Empty(clone.SceneObject.Children);
        Assert.False(clone.SceneObject.IsActiveSelf);
    }

    private sealed class Barrel
    {
        public int heat;
        public SceneObject? tip;
    }

    private sealed class Gun : Component
    {
        public List<Barrel> barrels = [];
        public SceneObject?[] sights = [];
        public Bitmap? picture;
        public Action? fired;

        public Vector2? CreatedAt { get; private set; }

        protected override void Created() => CreatedAt = Position;
    }
}
