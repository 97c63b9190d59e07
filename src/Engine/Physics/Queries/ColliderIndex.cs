using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;

namespace Undermaw.Engine;

/// <summary>
/// Finds the collider pieces near a place. Each layer files its small pieces, bullets and most creatures, in a grid, and
/// the rest, long walls and wide zones, in a tree.
/// </summary>
internal sealed class ColliderIndex
{
    private const float StepsAhead = 8;

    // A search over more squares than this, a ray's, looks in each grid without asking first which layers reach there.
    private const int MostSquaresAsked = 4;

    private readonly DynamicTree<ColliderPiece>?[] trees = new DynamicTree<ColliderPiece>?[Layers.Capacity];
    private readonly PieceGrid?[] grids = new PieceGrid?[Layers.Capacity];

    // The bits of the layers whose small pieces reach into each square. Most of a crowd's bullets fly where no foe or
    // tile is, and their search of each grid would look in the squares around them for pieces that reach that far.
    private readonly SquareCounts gridLayersReached = new(64);

    private readonly List<Collider> queued = [];
    private readonly List<ChangedPiece> changed = [];
    private readonly List<ColliderPiece> nearby = [];
    private readonly List<ColliderPiece> neighbours = [];
    private readonly BroadPhaseQueryCallback collect;
    private DynamicTree<ColliderPiece>? searched;
    private List<ColliderPiece>? found;
    private LayerMask usedLayers;
    private int lastSerial;
    private int lastQuery;

    public ColliderIndex()
    {
        collect = Collect;
        Refresher = Refresh;
    }

    /// <summary><see cref="Refresh"/>, as a delegate made once.</summary>
    public Action Refresher { get; }

    /// <summary>The pieces filed anew since contacts were last looked for, in the order that they were first filed.</summary>
    public ReadOnlySpan<ChangedPiece> Changed => CollectionsMarshal.AsSpan(changed);

    /// <summary>
    /// Counts the times that contacts have been looked for. A changed collider and its pieces are stamped with the next
    /// one, so that moving on to it forgets every stamp at once, where clearing flags would visit each bullet again.
    /// </summary>
    public int PairingRound { get; private set; } = 1;

    public void Queue(Collider collider)
    {
        if (collider.AwaitsIndexing)
            return;
        if (collider.Serial == 0)
            collider.Serial = ++lastSerial;
        collider.AwaitsIndexing = true;
        queued.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.LastShape is not { } shape)
            return;
        Remove(shape.Pieces);
        Remove(shape.Spares);
    }

    /// <summary>Numbers a query, so that what it meets can be stamped with it.</summary>
    public int BeginQuery() => ++lastQuery;

    /// <summary>Forgets the changes, once contacts have been looked for.</summary>
    public void FinishPairing()
    {
        changed.Clear();
        PairingRound++;
    }

    /// <summary>Brings the trees up to date with everything that has moved.</summary>
    public void Refresh()
    {
        if (queued.Count == 0)
            return;
        foreach (var collider in queued)
        {
            collider.AwaitsIndexing = false;
            if (collider.IsPresent)
                Place(collider);
        }
        queued.Clear();
    }

    /// <summary>The pieces that may touch the area. The result lasts until the next call.</summary>
    public ReadOnlySpan<ColliderPiece> Near(Rect area, LayerMask mask) => Search(area, mask, nearby);

    /// <summary>The pieces beside one on its layer. Safe to call while going through the result of <see cref="Near"/>.</summary>
    public ReadOnlySpan<ColliderPiece> Neighbours(ColliderPiece piece) =>
        Search(piece.Bounds.Grown(Polygons.BurialDepth), new NamedLayer(piece.ProxyLayer), neighbours);

    private static AABB ToBox(Rect area) => new(area.Min.ToSolver(), area.Max.ToSolver());

    private void Place(Collider collider)
    {
        var shape = collider.Shape;
        var layer = collider.SceneObject.Layer;
        foreach (var piece in shape.Pieces)
        {
            Place(piece, layer);
            if (piece.PairingRound != PairingRound)
            {
                (piece.PairingRound, piece.ChangedSlot) = (PairingRound, changed.Count);
                changed.Add(default);
            }
            CollectionsMarshal.AsSpan(changed)[piece.ChangedSlot] = new ChangedPiece(piece, piece.Bounds, layer)
            {
                IsFiled = piece.IsFiled,
            };
        }
        Remove(shape.Spares);
        collider.PairingRound = PairingRound;
    }

    private void Place(ColliderPiece piece, int layer)
    {
        var center = piece.Bounds.Center;
        // One lost object must not corrupt the index for all the others.
        var isLost = !float.IsFinite(center.X + center.Y);
        var isSmall = PieceGrid.Fits(piece.Bounds);
        var isFiled = piece.Proxy != ColliderPiece.NoProxy || piece.IsInGrid;
        if (isFiled && (isLost || piece.ProxyLayer != layer || piece.IsInGrid != isSmall))
            Remove([piece]);
        if (isLost)
            return;

        piece.ProxyLayer = layer;
        usedLayers |= new NamedLayer(layer);
        if (isSmall)
            File(piece, grids[layer] ??= new PieceGrid(new NamedLayer(layer), gridLayersReached));
        else
            File(piece, trees[layer] ??= new DynamicTree<ColliderPiece>(), center);
        piece.ProxyCenter = center;
    }

    private static void File(ColliderPiece piece, PieceGrid grid)
    {
        if (!piece.IsInGrid)
            grid.Add(piece);
        else
            grid.Move(piece);
    }

    private static void File(ColliderPiece piece, DynamicTree<ColliderPiece> tree, Vector2 center)
    {
        var box = ToBox(piece.Bounds);
        if (piece.Proxy == ColliderPiece.NoProxy)
        {
            piece.Proxy = tree.AddProxy(ref box);
            tree.SetUserData(piece.Proxy, piece);
            return;
        }
        // The tree stretches a box along its motion, and leaves it be until the piece leaves it. Stretching it several
        // steps ahead spares a moving wall most of the trips down the tree and back up; the clamp keeps a teleport
        // from stretching it over the room.
        var motion = Vector2.Clamp((center - piece.ProxyCenter) * StepsAhead, -Vector2.One, Vector2.One);
        tree.MoveProxy(piece.Proxy, ref box, motion.ToSolver());
    }

    private void Remove(ReadOnlySpan<ColliderPiece> pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece.PairingRound == PairingRound)
                CollectionsMarshal.AsSpan(changed)[piece.ChangedSlot].IsFiled = false;
            if (piece.IsInGrid)
                grids[piece.ProxyLayer]!.Remove(piece);
            if (piece.Proxy == ColliderPiece.NoProxy)
                continue;
            var tree = trees[piece.ProxyLayer]!;
            // A freed node keeps its data, and one piece would keep a whole destroyed floor in memory.
            tree.SetUserData(piece.Proxy, null!);
            tree.RemoveProxy(piece.Proxy);
            piece.Proxy = ColliderPiece.NoProxy;
        }
    }

    private ReadOnlySpan<ColliderPiece> Search(Rect area, LayerMask mask, List<ColliderPiece> into)
    {
        into.Clear();
        found = into;
        var grown = area.Grown(Convex.Tolerance);
        var box = ToBox(grown);
        var reached = GridLayersReaching(grown);
        for (var layers = mask.Bits & usedLayers.Bits; layers != 0; layers &= layers - 1)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            if (grids[layer] is { Count: > 0 } grid && (reached & (1 << layer)) != 0)
                grid.Collect(grown, into);
            if (trees[layer] is { } tree)
            {
                searched = tree;
                searched.Query(collect, ref box);
            }
        }
        return CollectionsMarshal.AsSpan(into);
    }

    /// <summary>The layers whose grids hold pieces that may reach into the area: all of them for a wide one.</summary>
    private int GridLayersReaching(Rect area)
    {
        var (fromX, fromY, toX, toY) = PieceGrid.SquaresUnder(area);
        if (fromX > toX || fromY > toY || ((long)toX - fromX + 1) * ((long)toY - fromY + 1) > MostSquaresAsked)
            return ~0;
        var reached = 0;
        for (var x = fromX; x <= toX; x++)
        {
            for (var y = fromY; y <= toY; y++)
                reached |= gridLayersReached.Find(PieceGrid.Key(x, y));
        }
        return reached;
    }

    private bool Collect(int proxy)
    {
        found!.Add(searched!.GetUserData(proxy));
        return true;
    }
}
