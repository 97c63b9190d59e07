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

    // A search over more squares than this, a ray's, looks in each grid and tree without asking first which layers
    // reach there; a piece in a tree over more than this many is not counted in each, and its tree is always searched.
    private const int MostSquaresAsked = 4;
    private const int MostSquaresCounted = 64;

    private readonly DynamicTree<ColliderPiece>?[] trees = new DynamicTree<ColliderPiece>?[Layers.Capacity];
    private readonly PieceGrid?[] grids = new PieceGrid?[Layers.Capacity];

    // How many pieces of each layer reach into each square, with their bounds in a grid and their stretched boxes in a
    // tree, and the bits of the layers that do. Most of a crowd's bullets fly where no foe or tile is, and their search
    // of each grid would look in the squares around them for pieces that reach that far, and of each tree go down it.
    private readonly SquareCounts?[] reachingPieces = new SquareCounts?[Layers.Capacity];
    private readonly SquareCounts layersReaching = new(64);
    private readonly int[] widePieces = new int[Layers.Capacity];
    private LayerMask widelyReached;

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
        {
            File(piece, grids[layer] ??= new PieceGrid());
            Reach(piece, PieceGrid.SquaresUnder(piece.Bounds));
        }
        else
        {
            var tree = trees[layer] ??= new DynamicTree<ColliderPiece>();
            File(piece, tree, center);
            // The tree finds a piece wherever its stretched box is.
            tree.GetFatAABB(piece.Proxy, out var box);
            Reach(piece, PieceGrid.SquaresUnder(new Rect(box.LowerBound.FromSolver(), box.UpperBound.FromSolver())));
        }
        piece.ProxyCenter = center;
    }

    /// <summary>Counts a piece in the squares that it now reaches into, and no longer in those it has left.</summary>
    private void Reach(ColliderPiece piece, PieceGrid.Squares squares)
    {
        var isWide = squares.AreMoreThan(MostSquaresCounted);
        if (isWide)
            squares = PieceGrid.Squares.None;
        if (squares == piece.ReachedSquares && isWide == piece.IsWide)
            return;
        Unreach(piece);
        Tally(squares, piece.ProxyLayer, +1);
        (piece.ReachedSquares, piece.IsWide) = (squares, isWide);
        if (isWide && widePieces[piece.ProxyLayer]++ == 0)
            widelyReached |= new NamedLayer(piece.ProxyLayer);
    }

    private void Unreach(ColliderPiece piece)
    {
        Tally(piece.ReachedSquares, piece.ProxyLayer, -1);
        if (piece.IsWide && --widePieces[piece.ProxyLayer] == 0)
            widelyReached = widelyReached.Without(new NamedLayer(piece.ProxyLayer));
        (piece.ReachedSquares, piece.IsWide) = (PieceGrid.Squares.None, false);
    }

    private void Tally(PieceGrid.Squares squares, int layer, int change)
    {
        var counts = reachingPieces[layer] ??= new SquareCounts(64);
        var bit = ((LayerMask)new NamedLayer(layer)).Bits;
        for (var x = squares.FromX; x <= squares.ToX; x++)
        {
            for (var y = squares.FromY; y <= squares.ToY; y++)
            {
                var key = PieceGrid.Key(x, y);
                var pieces = counts.Find(key) + change;
                counts.Set(key, pieces);
                if (pieces == 0)
                    layersReaching.Set(key, layersReaching.Find(key) & ~bit);
                else if (pieces == 1 && change > 0)
                    layersReaching.Set(key, layersReaching.Find(key) | bit);
            }
        }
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
            Unreach(piece);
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
        var reached = LayersReaching(grown);
        var searchedLayers = mask.Bits & usedLayers.Bits & (reached | widelyReached.Bits);
        for (var layers = searchedLayers; layers != 0; layers &= layers - 1)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            if (grids[layer] is { Count: > 0 } grid && (reached & (1 << layer)) != 0)
                grid.Collect(grown, into);
            if (trees[layer] is { } tree)
            {
                var box = ToBox(grown);
                searched = tree;
                searched.Query(collect, ref box);
            }
        }
        return CollectionsMarshal.AsSpan(into);
    }

    /// <summary>The layers with pieces that may reach into the area: all of them for a wide one, or one not well formed.</summary>
    private int LayersReaching(Rect area)
    {
        // What is not a number meets every box in a tree.
        if (!(area.Min.X <= area.Max.X && area.Min.Y <= area.Max.Y))
            return ~0;
        var squares = PieceGrid.SquaresUnder(area);
        if (squares.AreMoreThan(MostSquaresAsked))
            return ~0;
        var reached = 0;
        for (var x = squares.FromX; x <= squares.ToX; x++)
        {
            for (var y = squares.FromY; y <= squares.ToY; y++)
                reached |= layersReaching.Find(PieceGrid.Key(x, y));
        }
        return reached;
    }

    private bool Collect(int proxy)
    {
        found!.Add(searched!.GetUserData(proxy));
        return true;
    }
}
