namespace Undermaw.Workbench;

/// <summary>What the bot reads of the game.</summary>
public static class Sight
{
    public static Player Hero => GameManager.Instance.currentPlayer;
    public static CharacterController2D Motor => Hero._characterController2D;
    public static UIManager UI => UIManager.Instance;
    public static IProceduralDungeon? Node => StageManager.CurrentNode;
    public static List<IProceduralDungeon> Rooms => StageManager.CurrentDungeon!.Generator.SortedDungeon;
    public static bool HasHero => GameManager.Exists && UIManager.Exists && Hero != null;
    public static bool IsInTown => HasHero && !GameManager.Instance.inDungeon;
    public static int Floor => StageManager.Exists ? StageManager.Instance.currentFloor : 0;

    /// <summary>Whether the controls move the hero just now.</summary>
    public static bool IsInControl =>
        Shortcuts.IsPlayable && Hero.CanControl && Hero.SceneObject.IsActive && Hero._creature.IsAlive && !UI.GUIOpened;

    public static bool IsExploring => IsInControl && Node is not null;

    /// <summary>The panel or question that has the controls.</summary>
    public static UI_PanelControl? TopPanel =>
        MainEventSystem.Exists ? MainEventSystem.Instance.CurrentControl() : null;

    /// <summary>The enemies that are there to be hit.</summary>
    public static IReadOnlyList<Creature> Foes => foes.Value;

    /// <remarks>
    /// The witch's pillars are on the game's list only while her fight lasts. Before her talk nothing breaks them, and
    /// the first stands a step short of her lair: a hero with a drum beat on it for ever and never walked in to wake her.
    /// </remarks>
    private static readonly Glance<List<Creature>> foes = new(() =>
        [
            .. GameManager
                .Instance.enemies.Union(Wave)
                .Where(foe => foe != null && foe.IsAlive && foe.canBeTarget && foe.SceneObject.IsActive),
        ]
    );

    /// <summary>Mindless ones, such as slimes, are not on the game's list of enemies.</summary>
    private static IEnumerable<Creature> Wave =>
        (Node?.RoomObject.EnemyZones ?? [])
            .SelectMany(zone => zone.spawnedEnemies)
            .Select(enemy => enemy.Get<Creature>())
            .OfType<Creature>();

    /// <summary>The first active component of a kind in the scene, as <see cref="Scene.Find{T}"/>, looked for once a step.</summary>
    public static T? Find<T>()
        where T : class => Sought<T>.First.Value;

    /// <summary>Every active component of a kind in the scene, as <see cref="Scene.FindAll{T}"/>, looked for once a step.</summary>
    public static T[] FindAll<T>()
        where T : class => Sought<T>.All.Value;

    /// <summary>
    /// Forgets what has been read of the game, as when something other than its step may have changed it: readings
    /// are otherwise kept until the game steps on, since the game stands still while the bot thinks.
    /// </summary>
    public static void LookAgain() => Glance.LookAgain();

    /// <summary>The kinds looked for so far, each by its place in a sweep. It only ever grows.</summary>
    private static volatile Type[] soughtKinds = [];

    private static readonly Lock seeking = new();

    /// <returns>The place of a kind in every sweep from now on.</returns>
    private static int Seek(Type kind)
    {
        lock (seeking)
        {
            soughtKinds = [.. soughtKinds, kind];
            return soughtKinds.Length - 1;
        }
    }

    private static readonly PerGame<KindsOfType> knownKinds = new(() => new KindsOfType());

    /// <summary>The last sweep, which holds while the scene has not changed.</summary>
    private static readonly PerGame<LastSweep> lastSweep = new(() => new LastSweep());

    private sealed class LastSweep
    {
        public long Revision = -1;
        public List<Component>[] Found = [];
    }

    /// <summary>
    /// Every kind that a tactic has looked for is gathered in one sweep of the scene a step, in the order in which the
    /// scene's own search would meet them: bosses, the things to use and the rest are looked for at every step, and
    /// most are seldom there.
    /// </summary>
    private static readonly Glance<List<Component>[]> swept = new(() =>
    {
        var kinds = soughtKinds;
        var last = lastSweep.Value;
        // Most steps neither add nor take away anything, nor switch anything on or off.
        if (last.Revision == Scene.Revision && last.Found.Length == kinds.Length)
            return last.Found;
        var found = new List<Component>[kinds.Length];
        for (var kind = 0; kind < found.Length; kind++)
            found[kind] = [];
        var known = knownKinds.Value;
        foreach (var root in Scene.Roots)
        {
            if (root.IsActive)
                Sweep(root, found, known, kinds);
        }
        (last.Revision, last.Found) = (Scene.Revision, found);
        return found;
    });

    /// <summary>As <see cref="SceneObject.GetAllInChildren{T}"/> goes: every component, and the children active themselves.</summary>
    private static void Sweep(SceneObject thing, List<Component>[] found, KindsOfType known, Type[] kinds)
    {
        var components = thing.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            foreach (var kind in known.Of(component, kinds))
                found[kind].Add(component);
        }
        var children = thing.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf)
                Sweep(children[i], found, known, kinds);
        }
    }

    /// <summary>
    /// Which of the kinds looked for a component is, worked out once for each type of component rather than tested
    /// kind by kind for each of the scene's thousands of components at every sweep.
    /// </summary>
    private sealed class KindsOfType
    {
        private const int Slots = 1024;

        private readonly (nint Type, int Known, int[] Kinds)[] slots = new (nint, int, int[])[Slots];

        public int[] Of(Component component, Type[] kinds)
        {
            var type = Type.GetTypeHandle(component).Value;
            ref var slot = ref slots[(int)((nuint)type >> 4) & (Slots - 1)];
            if (slot.Type != type || slot.Known != kinds.Length)
                slot = (type, kinds.Length, KindsOf(component.GetType(), kinds));
            return slot.Kinds;
        }

        private static int[] KindsOf(Type type, Type[] kinds) =>
            [.. Enumerable.Range(0, kinds.Length).Where(kind => type.IsAssignableTo(kinds[kind]))];
    }

    private static class Sought<T>
        where T : class
    {
        private static readonly int Kind = Seek(typeof(T));

        public static readonly Glance<T?> First = new(() => FirstOf(Swept));

        public static readonly Glance<T[]> All = new(() => AllOf(Swept));

        /// <summary>This step's sweep, taken again if it was taken before this kind was first looked for.</summary>
        private static List<Component> Swept
        {
            get
            {
                if (swept.Value.Length <= Kind)
                    swept.Forget();
                return swept.Value[Kind];
            }
        }

        /// <summary>As <see cref="Scene.Find{T}"/> finds it: the first that is one and not destroyed.</summary>
        private static T? FirstOf(List<Component> swept)
        {
            foreach (var thing in swept)
            {
                if (!thing.IsDestroyed)
                    return (T)(object)thing;
            }
            return null;
        }

        private static T[] AllOf(List<Component> swept)
        {
            var all = new T[swept.Count];
            for (var i = 0; i < all.Length; i++)
                all[i] = (T)(object)swept[i];
            return all;
        }
    }

    public static float FoeHealth => Foes.Sum(foe => foe.status.hp);

    /// <summary>
    /// The foe to go for: of those that can be reached, the nearest that calls up others, or else the nearest; with
    /// none in reach, the nearest of all. Except against Zevoze (see <see cref="QuarryBeside"/>) and the bishop, whose
    /// minions never stop coming. Him while he can be hit and bears no curse mark; his minions while a mark stands
    /// (felling one lifts it, and four of them heal him or kill) or while he heals back. A hero who is warded against
    /// the third life's killing curse lets its marks gather and goes on at the bishop: the curse then costs the pause
    /// of its closing, which also blows up every sword, and not a sword felled for every sixteenth of his health.
    /// </summary>
    /// <param name="canReach">Whether the hero can get where he would hit a foe; a foe hovering out of every jump's
    /// reach waits while those on the ground are fought.</param>
    /// <param name="isWarded">Whether the hero is held out of harm's way while the bishop's curse closes.</param>
    /// <param name="chased">The foe that the hero is making for, which another must be well nearer than to take its
    /// place (see <see cref="NearestOrChased"/>).</param>
    public static Creature? QuarryAmong(Func<Creature, bool> canReach, bool isWarded, Creature? chased = null)
    {
        if (Find<Boss_Zevoze>().OrNull() is { } zevoze)
            return QuarryBeside(zevoze._creature);
        if (Find<Boss_DemonicBishop>().OrNull() is { } bishop)
        {
            var minion = Nearest(Foes.Where(foe => foe != bishop._creature));
            var isHittable = Foes.Contains(bishop._creature);
            var isMarkFeared = bishop.HasMark && !(isWarded && bishop.CurrentPhase == 3);
            return isHittable && (!isMarkFeared || minion == null) ? bishop._creature : minion;
        }
        // The witch cannot be touched while a pillar of hers stands.
        if (Find<Boss_WitchHouse>().OrNull() is { } witch && witch.Pillars.Count > 0)
            return Nearest(Foes.Where(foe => foe.Get<WitchPillar>() != null)) ?? Nearest(Foes);
        var reachable = Foes.Where(canReach).ToList();
        // An elite raises more for as long as it stands: it first, whenever it can be got at.
        if (reachable.Find(foe => foe.Get<EnemyAI_Elite>() != null && !foe.IsInvincible()) is { } elite)
            return elite;
        return NearestOrChased(reachable.Where(CallsUpOthers), chased)
            ?? NearestOrChased(reachable, chased)
            ?? Nearest(Foes);
    }

    /// <summary>How much nearer than it stands the foe being chased counts, against the others.</summary>
    private const float ChasedNearness = 2f / 3;

    /// <summary>
    /// The nearest foe, but the one being chased counts as a third nearer than it stands. Which is nearest changes with
    /// every step that he takes, and the way to one of two foes about as far can lead nearer to the other: in the
    /// Rubble, with a banshee over the floor beyond the left heap and another high over the middle, the way to each
    /// led up or down the heap's slope to where the other was a hair nearer, and he paced up and down it, a step at a
    /// time, wounding neither.
    /// </summary>
    private static Creature? NearestOrChased(IEnumerable<Creature> foes, Creature? chased) =>
        foes.MinBy(foe =>
            Vector2.DistanceSquared(foe.Position, Hero.Position) * (foe == chased ? ChasedNearness * ChasedNearness : 1)
        );

    /// <summary>A priest or a necromancer, whose summons keep coming for as long as it stands.</summary>
    private static bool CallsUpOthers(Creature foe) =>
        foe.Get<EnemyAI_DemonicReligionist>() is { aiClassType: EnemyAI_DemonicReligionist.AIClass.PREIST }
        || foe.Get<EnemyAI_Necromancer>() != null;

    /// <summary>
    /// Against a boss whose minions come to the hero of their own accord: the boss while she can be hit, and they only
    /// while she cannot. Chasing each knot round the arena would leave no time for her; those in the way are struck anyway.
    /// </summary>
    private static Creature? QuarryBeside(Creature boss) =>
        Foes.Contains(boss) ? boss : Nearest(Foes.Where(foe => foe != boss));

    public static string Whereabouts =>
        Node is null
            ? Scene.Name
            : $"{Scene.Name} {(Node.RoomObject is RoomFromXML room ? room.resourcePath.Split('/')[^1] : Node.RoomObject.SceneObject.Name)}";

    public static T? Nearest<T>(IEnumerable<T> things)
        where T : Component => things.MinBy(thing => Vector2.DistanceSquared(thing.Position, Hero.Position));

    /// <summary>The space that something can be hit or touched in.</summary>
    public static Rect BodyOf(Component thing) =>
        thing.Get<Collider>() is { IsEnabled: true } collider
            ? OutOfTheFloor(collider.Bounds)
            : Rect.Around(thing.Position, Vector2.One);

    /// <summary>
    /// The part of a body that stands out of the floor it is sunk into, as a golem's hand laid on it to fire along the
    /// ground: a player aims at what he sees, and a shot at the middle of the body would break on the floor.
    /// </summary>
    private static Rect OutOfTheFloor(Rect body)
    {
        if (Physics.OverlapPoint(body.Center, GameLayers.Tile, sunk).Count == 0)
            return body;
        var top = new Vector2(body.Center.X, body.Max.Y);
        if (Physics.Raycast(top, Vector2.Down, body.Height, GameLayers.Tile) is not { Point.Y: var floor })
            return body;
        return floor < body.Max.Y ? new Rect(body.Min with { Y = floor }, body.Max) : body;
    }

    private static readonly List<Collider> sunk = [];

    public static bool IsClearBetween(Vector2 from, Vector2 to) =>
        Physics.Raycast(from, (to - from).Normalized(), Vector2.Distance(from, to), GameLayers.Tile) is null;
}
